// Ended: the result of a stand-in task that the test has already run to its end on the manual
// clock; a task still running fails the test instead of blocking it.
namespace Sdk.Tests;

internal static class Ended
{
    public static T Result<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "The task has not ended successfully.");
        return task.Result;
    }
}

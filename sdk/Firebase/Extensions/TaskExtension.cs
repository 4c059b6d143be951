// TaskExtension: continues a platform task on the main thread: the continuation is posted to the
// running host's dispatcher the moment the task ends, whichever thread ends it, and runs at the
// start of the next frame.

namespace Sdk.Firebase.Extensions;

public static class TaskExtension
{
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        var dispatcher = FirebaseApp.RunningHost().Dispatcher;
        task.ContinueWith(
            ended => dispatcher.Post(() => continuation(ended)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        ((Task)task).ContinueWithOnMainThread(ended => continuation((Task<T>)ended));
    }
}

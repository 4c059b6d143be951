// The app platform's dependency check: its answer from the options file, after the latency, on a
// worker thread, counted per running host.
using Sdk.Firebase;
using Sdk.Firebase.Extensions;

namespace Sdk.Tests.Firebase;

/// <summary>
/// Each test writes the firebaseApp section before its first check, starts checks through the
/// static FirebaseApp, and steps the host past the latency. Ended.Result then reads the finished
/// tasks without blocking. The static entry point serves the host that is currently running, so a
/// TempHost has to exist first.
/// </summary>
public sealed class FirebaseAppTests
{
    /// <summary>
    /// With availableAfterChecks at 2 the first two checks fail and the third succeeds. The last
    /// row contradicts itself, unavailable with the status Available, and is answered with
    /// UnavailableOther.
    /// </summary>
    [Theory]
    [InlineData("{}", "Available,Available,Available")]
    [InlineData("""{"firebaseApp":{"available":false}}""", "UnavailableUpdating,UnavailableUpdating,UnavailableUpdating")]
    [InlineData("""{"firebaseApp":{"availableAfterChecks":2,"unavailableStatus":"UnavailableMissing"}}""", "UnavailableMissing,UnavailableMissing,Available")]
    [InlineData("""{"firebaseApp":{"available":false,"unavailableStatus":"Available"}}""", "UnavailableOther,UnavailableOther,UnavailableOther")]
    public void Each_check_answers_as_the_options_say(string options, string answers)
    {
        using var temp = new TempHost();
        temp.WriteOptions(options);

        // ToList starts all three checks now. A lazy Select would start them only when enumerated,
        // after the time has run, and again on each further enumeration.
        var checks = Enumerable.Range(0, 3).Select(_ => FirebaseApp.CheckAndFixDependenciesAsync()).ToList();
        temp.Headless.RunFor(0.25);

        Assert.All(checks, check => Assert.True(check.IsCompletedSuccessfully));
        Assert.Equal(answers, string.Join(",", checks.Select(Ended.Result)));
        // Three for every row, so the count starts afresh with each host although it is reached
        // through a static property.
        Assert.Equal(3, FirebaseApp.DefaultInstance.CheckCount);
    }

    [Fact]
    public void The_answer_comes_after_the_latency_from_a_worker_thread_and_continues_on_the_main_thread()
    {
        using var temp = new TempHost();
        temp.WriteOptions("""{"firebaseApp":{"latency":1}}""");
        bool? answeredOnMain = null;
        bool? continuedOnMain = null;
        var check = FirebaseApp.CheckAndFixDependenciesAsync();
        // ExecuteSynchronously runs this continuation on the thread that completes the task, so it
        // records where the answer came from.
        check.ContinueWith(_ => answeredOnMain = temp.Host.Dispatcher.IsMainThread, TaskContinuationOptions.ExecuteSynchronously);
        check.ContinueWithOnMainThread(_ => continuedOnMain = temp.Host.Dispatcher.IsMainThread);

        temp.Headless.RunFor(0.9);
        Assert.False(check.IsCompleted);
        temp.Headless.RunFor(0.1);
        Assert.True(check.IsCompleted);
        // The task has completed, but its main-thread continuation waits for the next frame.
        Assert.Null(continuedOnMain);
        temp.Headless.Step();

        Assert.Equal((false, true), (answeredOnMain, continuedOnMain));
    }

    /// <summary>
    /// "3" is refused although Enum.Parse would accept a number as text, so a status has to be
    /// given by name.
    /// </summary>
    [Theory]
    [InlineData("""{"firebaseApp":{"latency":-1}}""", "latency")]
    [InlineData("""{"firebaseApp":{"availableAfterChecks":-5}}""", "availableAfterChecks")]
    [InlineData("""{"firebaseApp":{"unavailableStatus":"3"}}""", "unavailableStatus")]
    [InlineData("""{"firebaseApp":{"unavailableStatus":"sometimes"}}""", "unavailableStatus")]
    public void An_unusable_option_is_warned_about_and_replaced(string options, string name)
    {
        using var temp = new TempHost();
        temp.WriteOptions(options);
        // Collecting starts before the check, so that warnings raised from there on are caught.
        var warnings = temp.CollectWarnings();

        var check = FirebaseApp.CheckAndFixDependenciesAsync();
        temp.Headless.RunFor(0.25);

        Assert.Equal(DependencyStatus.Available, Ended.Result(check));
        Assert.Contains(warnings, line => line.Contains("firebaseApp." + name, StringComparison.Ordinal));
    }
}

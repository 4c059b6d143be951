// The stand-ins' worker: work runs off the main thread, in order, in the frame it falls due on
// the host's real time, and what it posts to the dispatcher runs on the main thread a frame later.
using Sdk.Common;

namespace Sdk.Tests.Common;

/// <summary>
/// Each test builds its own SdkWorker on a temporary host, queues callbacks with After or Post, and
/// steps frames to make them due. The callbacks write to plain locals that the test reads after a
/// step has returned, which relies on the frame waiting for the worker.
/// </summary>
public sealed class SdkWorkerTests
{
    [Fact]
    public void Work_runs_off_the_main_thread_in_order_once_due()
    {
        using var temp = new TempHost();
        var worker = new SdkWorker(temp.Host, "Test");
        var seen = new List<string>();
        bool? onMain = null;
        bool? flagged = null;
        // Queued before the 0.2 second callback but due later, so "a" then "b" shows that due time
        // comes before queueing order.
        worker.After(0.5, () =>
        {
            onMain = temp.Host.Dispatcher.IsMainThread;
            flagged = worker.IsCurrentThread;
            seen.Add("b");
        });
        worker.After(0.2, () => seen.Add("a"));
        // Runs on the worker in the same frame as "b", but its post is only carried out in the
        // next frame, so "main:True" is missing until the third step.
        worker.After(0.5, () => temp.Host.Dispatcher.Post(() => seen.Add("main:" + temp.Host.Dispatcher.IsMainThread)));

        temp.Headless.Step(0.3);
        Assert.Equal(["a"], seen);
        // The total is now 0.55 seconds, past the 0.5 at which both remaining callbacks are due.
        temp.Headless.Step(0.25);
        Assert.Equal(["a", "b"], seen);
        Assert.False(onMain);
        Assert.True(flagged);
        // The flag was true inside the callback and is false here, on the test's own thread.
        Assert.False(worker.IsCurrentThread);
        temp.Headless.Step();
        Assert.Equal(["a", "b", "main:True"], seen);
        Assert.Equal(0, worker.PendingCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_rest_still_run()
    {
        using var temp = new TempHost();
        var worker = new SdkWorker(temp.Host, "Test");
        var errors = new List<string>();
        temp.Host.Log.Written += entry => errors.Add(entry.Message);
        bool after = false;
        worker.Post(() => throw new InvalidOperationException("listener broke"));
        worker.Post(() => after = true);

        temp.Headless.Step();

        Assert.True(after);
        Assert.Contains(errors, message => message.Contains("listener broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// A default step is a sixtieth of a second, so 0.1 seconds is 0.1 × 60 = 6 frames. Summing
    /// many such steps in floating point can end slightly off the due time, and that must not move
    /// the work to a neighbouring frame.
    /// </summary>
    [Theory]
    [InlineData(0.1, 6)]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(2.0, 120)]
    public void Work_due_after_a_whole_number_of_frames_runs_on_that_frame(double seconds, int frame)
    {
        using var temp = new TempHost();
        var worker = new SdkWorker(temp.Host, "Test");
        bool ran = false;
        worker.After(seconds, () => ran = true);

        temp.Headless.StepFrames(frame - 1);
        Assert.False(ran);
        temp.Headless.Step();
        Assert.True(ran);
    }
}

// The stand-ins' answers: due after their latency on the host's real-time clock, in the order
// asked, on a worker thread that the frame waits for (or on the main thread when asked).
using Sdk.Common;

namespace Sdk.Tests.Common;

/// <summary>
/// Answers are queued on the host's scheduler, frames are stepped by hand, and the callbacks record
/// what the assertions compare. Nothing waits on wall-clock time, so the step lengths alone decide
/// which frame an answer lands on.
/// </summary>
public sealed class SdkSchedulerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_lands_on_the_first_frame_after_its_latency(bool worker)
    {
        using var temp = new TempHost();
        var scheduler = SdkScheduler.For(temp.Host);
        scheduler.DeliverOnWorkerThread = worker;
        var answers = new List<(string Name, long Frame, bool MainThread)>();
        void Answer(string name) => answers.Add((name, temp.Host.Time.FrameCount, temp.Host.Dispatcher.IsMainThread));

        scheduler.After(0.5, () => Answer("slow"));
        scheduler.After(0.1, () => Answer("fast"));
        // A NaN latency counts as no delay. It still runs after "fast", which was asked earlier,
        // because both land on frame 1.
        scheduler.After(double.NaN, () => Answer("at once"));
        temp.Headless.Step(0.1);
        temp.Headless.Step(0.3);
        // The steps add up to 0.1, 0.4 and 0.5 seconds, so "slow" is not yet due on frame 2 and
        // lands on frame 3.
        temp.Headless.Step(0.1);

        Assert.Equal([("fast", 1, !worker), ("at once", 1, !worker), ("slow", 3, !worker)], answers);
        Assert.Equal(0, scheduler.PendingCount);
    }

    [Fact]
    public void A_faulty_answer_is_logged_and_the_next_still_runs()
    {
        using var temp = new TempHost();
        var scheduler = SdkScheduler.For(temp.Host);
        var errors = new List<string>();
        temp.Host.Log.Written += entry => errors.Add(entry.Message);
        bool second = false;

        // The throwing answer is queued first, so the second one runs only if the exception is
        // contained.
        scheduler.After(0, () => throw new InvalidOperationException("boom"));
        scheduler.After(0, () => second = true);
        temp.Headless.Step();

        Assert.True(second);
        Assert.Contains(errors, line => line.Contains("boom", StringComparison.Ordinal));
    }
}

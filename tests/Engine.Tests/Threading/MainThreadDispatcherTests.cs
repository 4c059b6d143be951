// Actions posted from many threads at once all run, on the main thread, none lost.
using Engine.Threading;

namespace Engine.Tests.Threading;

/// <summary>
/// Posts actions to the host's dispatcher and steps frames, which run them on the stepping thread.
/// The first test lets eight threads post while the main thread steps; the second posts from inside
/// a running action. The lists and counters filled by the actions have no lock, which holds only
/// because the actions run on one thread.
/// </summary>
public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void Actions_from_many_threads_all_run_on_the_main_thread()
    {
        using var test = new TestHost();
        MainThreadDispatcher dispatcher = test.Host.Dispatcher;
        const int Threads = 8, PerThread = 2000;
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<int>();
        var offMain = 0;

        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < PerThread; i++)
            {
                // A number unique to each action: thread 3 at step 5 posts 3 × 2000 + 5 = 6005.
                int value = (t * PerThread) + i;
                dispatcher.Post(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                    {
                        offMain++;
                    }
                    seen.Add(value);
                });
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        // Stepping while the threads are alive makes posting and draining overlap, which is the
        // case under test.
        while (threads.Any(thread => thread.IsAlive))
        {
            test.Headless.Step();
        }
        // One more frame for actions posted after the last drain but before the threads ended.
        test.Headless.Step();

        Assert.Equal(0, offMain);
        // The order between threads is not fixed, so the values are sorted; a lost action leaves a
        // gap and a repeated one a double.
        Assert.Equal(Enumerable.Range(0, Threads * PerThread), seen.Order());
    }

    [Fact]
    public void An_action_posted_while_draining_runs_on_the_next_frame()
    {
        using var test = new TestHost();
        var frames = new List<long>();
        test.Host.Dispatcher.Post(() =>
        {
            frames.Add(test.Host.Time.FrameCount);
            // The outer action runs on frame 1. The inner one must wait for frame 2, so an action
            // that keeps posting itself cannot hold up a frame.
            test.Host.Dispatcher.Post(() => frames.Add(test.Host.Time.FrameCount));
        });
        test.Headless.StepFrames(3);
        Assert.Equal([1L, 2L], frames);
    }
}

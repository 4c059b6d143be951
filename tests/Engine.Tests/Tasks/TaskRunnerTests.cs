// Task timing on the manual clock: when waits resume, and that stopped tasks never do.
using System.Collections;
using Engine.Core;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

/// <summary>
/// Runs coroutine-style tasks on a component of a headless host and steps its manual clock to see
/// on which frame they go on. StartTask runs a routine at once up to its first yield; later parts
/// run as frames are stepped. The helpers Wait and Forever supply most routines, and counters or a
/// journal of frame numbers record when each part ran.
/// </summary>
public sealed class TaskRunnerTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly TaskHostComponent _owner;

    public TaskRunnerTests()
    {
        _owner = new SceneObject(_test.Host, "Owner").AddComponent<TaskHostComponent>();
    }

    public void Dispose() => _test.Dispose();

    private long Frame => _test.Host.Time.FrameCount;

    /// <summary>
    /// The expected frame is seconds times frame rate, such as 0.5 × 60 = 30. A wait of zero still
    /// takes one frame, because a yield never resumes in the frame that made it.
    /// </summary>
    [Theory]
    [InlineData(2.0, 60, 120)]
    [InlineData(0.5, 60, 30)]
    [InlineData(1.0, 30, 30)]
    [InlineData(0.0, 60, 1)]
    public void Game_time_wait_resumes_on_the_first_frame_at_which_the_time_has_passed(double seconds, int fps, long expectedFrame)
    {
        _test.Host.Time.TargetFrameRate = fps;
        long resumedAt = -1;
        _owner.StartTask(Routine());
        // Five frames more than needed, so a late resume is reported with its frame number instead
        // of the -1 of no resume.
        _test.Headless.StepFrames((int)expectedFrame + 5);
        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator Routine()
        {
            yield return new WaitForSeconds((float)seconds);
            resumedAt = Frame;
        }
    }

    [Fact]
    public void Real_time_wait_ends_with_the_time_scale_at_zero_and_game_time_wait_does_not()
    {
        _test.Host.Time.TimeScale = 0;
        bool real = false, game = false;
        _owner.StartTask(Wait(new WaitForSecondsRealtime(1), () => real = true));
        _owner.StartTask(Wait(new WaitForSeconds(1), () => game = true));
        _test.Headless.RunFor(2);
        Assert.True(real);
        Assert.False(game);
    }

    [Fact]
    public void A_task_of_a_disabled_host_never_resumes_even_when_enabled_again()
    {
        int steps = 0;
        _owner.StartTask(Forever(() => steps++));
        // The first step ran inside StartTask, before any frame; the count must stay there.
        Assert.Equal(1, steps);
        _owner.SceneObject.SetActive(false);
        _test.Headless.StepFrames(3);
        _owner.SceneObject.SetActive(true);
        _test.Headless.StepFrames(3);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void Stopping_by_handle_ends_only_that_task_and_a_stale_handle_stops_nothing()
    {
        int a = 0, b = 0;
        var first = _owner.StartTask(Forever(() => a++));
        _owner.StartTask(Forever(() => b++));
        first.Stop();
        _test.Headless.StepFrames(2);
        Assert.Equal(1, a);
        // One step at the start and one in each of two frames.
        Assert.Equal(3, b);
        Assert.False(first.IsRunning);

        var reused = _owner.StartTask(Forever(() => a++)); // likely reuses the pooled slot
        first.Stop();
        _test.Headless.Step();
        // The stale handle must not match the new task, even if both have used the same slot.
        Assert.True(reused.IsRunning);
    }

    [Fact]
    public void Waits_for_a_predicate_another_task_and_a_nested_routine()
    {
        var journal = new List<string>();
        bool gate = false;
        // At 60 frames a second this half-second wait ends on frame 30.
        var inner = _owner.StartTask(Wait(new WaitForSeconds(0.5f), () => journal.Add($"inner@{Frame}")));
        _owner.StartTask(Outer());
        _test.Headless.StepFrames(10);
        gate = true;
        _test.Headless.StepFrames(40);
        // The gate opens after frame 10, so the predicate is seen on 11. Waiting for a task or a
        // nested routine adds no frame: the outer routine goes on in frame 30 when the inner task
        // ends. The nested routine starts in that same frame, its own yield costs one, and the
        // outer one ends with it on 31.
        Assert.Equal(["until@11", "inner@30", "after-inner@30", "nested@31", "outer-end@31"], journal);

        IEnumerator Outer()
        {
            yield return new WaitUntil(() => gate);
            journal.Add($"until@{Frame}");
            yield return inner;
            journal.Add($"after-inner@{Frame}");
            yield return Nested();
            journal.Add($"outer-end@{Frame}");
        }

        IEnumerator Nested()
        {
            yield return null;
            journal.Add($"nested@{Frame}");
        }
    }

    [Fact]
    public void Delayed_calls_run_once_after_their_time()
    {
        int calls = 0;
        _owner.CallLater(1, () => calls++);
        _test.Headless.RunFor(0.9);
        Assert.Equal(0, calls);
        // Runs far past the due time, so a call that repeated would be counted more than once.
        _test.Headless.RunFor(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Starting_a_task_on_an_inactive_component_is_refused()
    {
        _owner.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _owner.StartTask(Forever(() => { })));
    }

    /// <summary>
    /// Yields whatever it is given, so one helper serves both kinds of wait, and calls the action
    /// once the runner resumes it.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    /// <summary>
    /// Steps before it yields, so a running task has counted one more step than the frames passed
    /// since its start.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private sealed class TaskHostComponent : Component;
}

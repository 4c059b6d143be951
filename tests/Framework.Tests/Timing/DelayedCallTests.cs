// Delayed calls on the manual clock: frames, game time against the time scale, real time,
// conditions, and what ends them (the host going away, the Invoker's stops).
using Engine.Core;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Timing;

/// <summary>
/// Tests delayed calls on a clock that moves only when the test steps frames or runs for a given
/// time. Calls are requested through a component, the static Invoker or AutoInvokeWithDelay, and
/// nearly all of them end in Record, which notes the current frame number. The list therefore shows
/// both when a call came and how often, and an empty list means that it was never made.
/// </summary>
public sealed class DelayedCallTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly Probe _host;
    private readonly List<long> _calledOnFrame = [];

    public DelayedCallTests()
    {
        _host = new SceneObject(_world.Host, "Host").AddComponent<Probe>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Zero and negative delays call within the starting frame. The five steps go past the longest
    /// delay of 3, so a repeated call would show up as an extra entry.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void A_frame_delay_calls_on_that_many_frames_after_the_start(int frameCount, long framesLater)
    {
        _world.Step();
        long start = _world.Host.Time.FrameCount;

        _host.InvokeDelayFrame(frameCount, Record);
        _world.Step(5);

        Assert.Equal([start + framesLater], _calledOnFrame);
    }

    /// <summary>
    /// Only game time at scale 0 never reaches its second. Real time ignores the scale, and running
    /// for two seconds also shows that the call is not repeated.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 1f, 1)]
    public void A_one_second_delay_counts_game_or_real_time(bool realtime, float timeScale, int callsAfterTwoSeconds)
    {
        _world.Host.Time.TimeScale = timeScale;

        if (realtime)
        {
            _host.InvokeDelayRealtime(1f, Record);
        }
        else
        {
            _host.InvokeDelay(1f, Record);
        }
        _world.Headless.RunFor(2);

        Assert.Equal(callsAfterTwoSeconds, _calledOnFrame.Count);
    }

    [Fact]
    public void A_game_time_delay_stopped_by_a_zero_time_scale_runs_once_time_resumes()
    {
        _world.Host.Time.TimeScale = 0f;
        _host.InvokeDelay(1f, Record);
        // The five paused seconds add nothing to the delay. After resuming, 0.5 s is still too
        // early and the next 0.5 s completes the full second.
        _world.Headless.RunFor(5);
        Assert.Empty(_calledOnFrame);

        _world.Host.Time.TimeScale = 1f;
        _world.Headless.RunFor(0.5);
        Assert.Empty(_calledOnFrame);
        _world.Headless.RunFor(0.5);
        Assert.Single(_calledOnFrame);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    public void A_condition_delay_calls_on_the_first_frame_it_holds(int trueFromFrame, long framesLater)
    {
        long start = _world.Host.Time.FrameCount;

        // A condition that already holds calls in the starting frame, the same as a frame delay of
        // 0. The eight steps leave room to notice a second call.
        _host.InvokeDelayUntil(() => _world.Host.Time.FrameCount - start >= trueFromFrame, Record);
        _world.Step(8);

        Assert.Equal([start + framesLater], _calledOnFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delay_ends_without_calling_when_its_host_goes_away(bool destroy)
    {
        _host.InvokeDelay(0.5f, Record);
        _world.Step();

        if (destroy)
        {
            _host.SceneObject.Destroy();
        }
        else
        {
            _host.SceneObject.SetActive(false);
        }
        _world.Headless.RunFor(1);
        if (!destroy)
        {
            // Reactivating must not revive the delay. The extra second is longer than the whole
            // 0.5 s wait, so a paused or restarted call would be caught.
            _host.SceneObject.SetActive(true);
            _world.Headless.RunFor(1);
        }

        Assert.Empty(_calledOnFrame);
    }

    [Fact]
    public void The_invoker_stops_do_nothing_before_it_exists()
    {
        // Both stops must work without creating the Invoker, and StopInvoke must accept a default
        // handle.
        Invoker.StopAllInvoke();
        Invoker.StopInvoke(default);

        Assert.False(Invoker.IsSingletonAlive);
    }

    [Fact]
    public void The_invoker_is_made_on_first_use_kept_across_loads_and_stops_its_calls()
    {
        _world.Host.Scenes.Register("Next", _ => { });
        // Three calls are queued and the first is stopped by its handle. The two-frame call fires
        // after the scene load, which shows that the Invoker outlived it. Three frames are far
        // less than a second, so the real-time call is still waiting when StopAllInvoke cancels
        // it, and the count stays at 1.
        var stopped = Invoker.InvokeDelay(1f, Record);
        Invoker.InvokeDelayRealtime(1f, Record);
        Invoker.InvokeDelayFrame(2, Record);
        Invoker.StopInvoke(stopped);
        _world.Host.Scenes.LoadScene("Next");
        _world.Step(3);
        Assert.Single(_calledOnFrame);

        Invoker.StopAllInvoke();
        _world.Headless.RunFor(2);

        Assert.Equal("[Invoker]", Invoker.I.SceneObject.Name);
        Assert.Single(_calledOnFrame);
    }

    [Fact]
    public void Auto_invoke_raises_after_each_enabling_and_a_disabling_cancels_it()
    {
        var target = new SceneObject(_world.Host, "Auto");
        target.SetActive(false);
        var auto = target.AddComponent<AutoInvokeWithDelay>();
        // The delay is set while the object is inactive, because enabling it starts the wait.
        auto.Delay = 1f;
        auto.OnInvoke.AddListener(Record);

        target.SetActive(true);
        _world.Headless.RunFor(0.5);
        target.SetActive(false);
        target.SetActive(true);
        // By now 1.25 s have passed since the first enabling but only 0.75 s since the second. No
        // call yet means that the first wait was dropped and the new one started from zero.
        _world.Headless.RunFor(0.75);
        Assert.Empty(_calledOnFrame);
        _world.Headless.RunFor(0.25);
        Assert.Single(_calledOnFrame);

        // Added after Record, so the third enabling both records a second call and destroys the
        // object.
        auto.OnInvoke.AddListener(auto.DestroySelf);
        target.SetActive(false);
        target.SetActive(true);
        _world.Headless.RunFor(1);
        Assert.Equal(2, _calledOnFrame.Count);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Auto_invoke_in_real_time_runs_with_the_game_paused()
    {
        // With the scale at 0 a game-time delay would never end, so the single call shows that
        // UseRealtime is respected.
        _world.Host.Time.TimeScale = 0f;
        var target = new SceneObject(_world.Host, "Auto");
        target.SetActive(false);
        var auto = target.AddComponent<AutoInvokeWithDelay>();
        auto.Delay = 1f;
        auto.UseRealtime = true;
        auto.OnInvoke.AddListener(Record);

        target.SetActive(true);
        _world.Headless.RunFor(1);

        Assert.Single(_calledOnFrame);
    }

    private void Record() => _calledOnFrame.Add(_world.Host.Time.FrameCount);

    private sealed class Probe : Component;
}

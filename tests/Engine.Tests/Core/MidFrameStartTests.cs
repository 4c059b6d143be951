// MidFrameStartTests: in which frame a component enabled part-way through a frame gets its Start.
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// Pins down which frame runs a component's Start when the component is enabled at different points
/// of a frame. A StartProbe is kept disabled, then one Enable action is delivered from the place
/// named by the test row: directly, through the dispatcher, from a OneShotSystem or from a hook of
/// Trigger. Enable notes the frame number and the probe notes the frame of its Start, so the test
/// compares two numbers. Places that come before the start step give a difference of 0, later ones
/// give 1.
/// </summary>
public sealed class MidFrameStartTests
{
    // Frames after the one in which the probe is enabled: 0 is the same frame.
    [Theory]
    [InlineData("between frames", 0)]
    [InlineData("dispatched action", 0)]
    [InlineData("early-update system", 0)]
    [InlineData("another component's Start", 1)]
    [InlineData("Update", 1)]
    [InlineData("task", 1)]
    [InlineData("LateUpdate", 1)]
    [InlineData("late-update system", 1)]
    public void A_component_enabled_before_the_start_step_starts_in_the_same_frame(string enabledFrom, int framesLater)
    {
        using var test = new TestHost();
        var host = test.Host;
        var probe = new SceneObject(test.Host, "Probe").AddComponent<StartProbe>();
        // Disabled before the first step, so that frame cannot start the probe and use up its
        // single Start.
        probe.Enabled = false;
        test.Headless.Step();
        long enabledIn = -1;
        void Enable()
        {
            enabledIn = host.Time.FrameCount;
            probe.Enabled = true;
        }

        switch (enabledFrom)
        {
            case "between frames":
                Enable();
                // Between frames the counter still names the frame that has ended. If that was
                // frame n, the probe can start in n + 1 at the earliest, so the noted number moves
                // on to the frame about to run.
                enabledIn++;
                break;
            case "dispatched action":
                host.Dispatcher.Post(Enable);
                break;
            case "early-update system":
                host.AddSystem(FrameSlot.EarlyExtra, new OneShotSystem(Enable));
                break;
            case "late-update system":
                host.AddSystem(FrameSlot.LateExtra, new OneShotSystem(Enable));
                break;
            default:
                new SceneObject(test.Host, "Trigger").AddComponent<Trigger>().Arm(enabledFrom, Enable);
                break;
        }
        // Several frames leave room for the trigger to reach its hook and for a Start that comes
        // one frame after it.
        test.Headless.StepFrames(3);

        Assert.Equal(enabledIn + framesLater, probe.StartedIn);
    }

    private sealed class StartProbe : Component
    {
        public long StartedIn { get; private set; } = -1;

        protected override void Start() => StartedIn = Host.Time.FrameCount;
    }

    private sealed class OneShotSystem(Action action) : IFrameSystem
    {
        private bool _done;

        public void RunFrame(GameHost host)
        {
            if (!_done)
            {
                // RunFrame is called again in later frames; without this flag Enable would
                // overwrite the noted frame with a later one.
                _done = true;
                action();
            }
        }
    }

    // Created during a frame, so its own Start (and everything after) comes in the next one.
    private sealed class Trigger : Component
    {
        private string _hook = "";
        private Action? _action;

        public void Arm(string hook, Action action) => (_hook, _action) = (hook, action);

        protected override void Start()
        {
            Fire("another component's Start");
            if (_hook == "task")
            {
                StartTask(FireOnResume());
            }
        }

        protected override void Update() => Fire("Update");

        protected override void LateUpdate() => Fire("LateUpdate");

        private IEnumerator FireOnResume()
        {
            // Gives control back once, so the action runs when the task is resumed and not inside
            // the Start that launched it.
            yield return null;
            Fire("task");
        }

        private void Fire(string hook)
        {
            if (hook == _hook && _action is { } action)
            {
                // Cleared before the call so that Update and LateUpdate, which come round again in
                // later frames, deliver the action once.
                _action = null;
                action();
            }
        }
    }
}

// TweenTests: tween values at chosen times against the closed-form curves, sequences, loops,
// punches, real time, killing and stale handles. Frames are 0.1 s of the manual clock.
using System.Numerics;
using Engine.Tests.UI;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

/// <summary>
/// Drives the tween runner of a UI host in fixed steps and compares the animated values with
/// numbers worked out by hand. Tweens start through the runner or through extension methods on a
/// rectangle, and the returned handle sets ease, delay, loops and callbacks. Nothing moves until
/// Step advances the frames, so settings made before the first step apply from the start. Later
/// tests cover how tweens end: by completion, by a kill, or with their target.
/// </summary>
public sealed class TweenTests
{
    /// <summary>
    /// Ten steps make one second, so a one-second linear tween advances a tenth of its way with
    /// each step.
    /// </summary>
    private const double Frame = 0.1;

    [Theory]
    [InlineData(Ease.Linear, 3)]
    [InlineData(Ease.OutQuad, 3)]
    [InlineData(Ease.InCubic, 5)]
    [InlineData(Ease.OutBack, 5)]
    [InlineData(Ease.InBack, 2)]
    [InlineData(Ease.OutBounce, 7)]
    [InlineData(Ease.OutElastic, 4)]
    [InlineData(Ease.InOutSine, 8)]
    public void A_value_follows_its_curve(Ease ease, int frames)
    {
        using var ui = new UiFixture();
        float value = 0;
        ui.Host.Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(ease);

        Step(ui, frames);

        // The tween runs from 0 to 100 in one second, so the curve's value times 100 is expected.
        // OutQuad after 3 frames: 1 - 0.7 × 0.7 = 0.51, so 51.
        Assert.Equal(100f * Expected(ease, frames / 10f), value, 2);
    }

    [Fact]
    public void The_curves_have_their_known_shapes()
    {
        Assert.Equal(0.25f, EaseCurves.Evaluate(Ease.InQuad, 0.5f), 4);
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.7f) > 1f, "OutBack overshoots.");
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.2f) < 0f, "InBack pulls back first.");
        // For Flash the overshoot is the number of swings: an odd one ends at the target, an even
        // one back at the start.
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.Flash, 1f, overshoot: 3), 4);
        Assert.Equal(0f, EaseCurves.Evaluate(Ease.Flash, 1f, overshoot: 2), 4);
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 3);
        }
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        rect.TweenAnchorPosX(100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Step(ui, 3);
        // Moved during the delay, after 0.3 of its 0.5 s.
        rect.AnchoredX = 50f;

        // Two steps use up the delay and five run half the tween, from 50 towards 100, which gives
        // 75. A start value read at creation, 0, would give 50.
        Step(ui, 2 + 5);

        Assert.Equal(75f, rect.AnchoredX, 2);
    }

    [Fact]
    public void A_sequence_runs_its_parts_on_one_time_line()
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        var log = new List<string>();
        // The time line: x moves out from 0 to 1 s with the scale beside it until 0.5 s, the
        // interval lasts until 1.5 s, the callback fires there, and x moves back until 2.5 s. The
        // rotation is inserted at 0.2 s and ends at 0.4 s, without shifting the rest.
        ui.Host.Tweens.Sequence()
            .Append(rect.TweenAnchorPosX(100f, 1f).SetEase(Ease.Linear))
            .Join(rect.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback at x={rect.AnchoredX:0}"))
            .Append(rect.TweenAnchorPosX(0f, 1f).SetEase(Ease.Linear))
            .Insert(0.2f, rect.TweenRotate(90f, 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        Step(ui, 5);
        // At 0.5 s x is half way, while scale and rotation have reached their ends and hold them.
        Assert.Equal((50f, 2f, 90f), (rect.AnchoredX, rect.LocalScale.X, rect.LocalRotation));
        Step(ui, 10);
        Assert.Equal(["callback at x=100"], log);
        // At 2.0 s x is half way back. This second move must start from the 100 it finds then, not
        // from the x at creation.
        Step(ui, 5);
        Assert.Equal(50f, rect.AnchoredX, 2);
        // Goes one step past the end at 2.5 s, so rounding in the summed time cannot leave the
        // sequence unfinished.
        Step(ui, 6);
        Assert.Equal(0f, rect.AnchoredX, 2);
        Assert.Equal(["callback at x=100", "done"], log);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_end_where_the_count_says()
    {
        using var ui = new UiFixture();
        float value = 0;
        int steps = 0;
        var handle = ui.Host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => steps++);

        // At 1.3 s the second loop is on its way back: 10 - 3 = 7. At 1.7 s it is down to 3.
        Step(ui, 13);
        Assert.Equal(7f, value, 2);
        Step(ui, 4);
        Assert.Equal(3f, value, 2);
        Step(ui, 14);

        // Three loops end on a way out, so the value stays at 10; an even count would end at 0.
        Assert.Equal(10f, value, 2);
        Assert.Equal(3, steps);
        Assert.False(handle.IsActive);
    }

    [Fact]
    public void Endless_restart_loops_keep_going()
    {
        using var ui = new UiFixture();
        float value = 0;
        var handle = ui.Host.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        // Five full loops and 0.2 s of the sixth, so 2 of 10.
        Step(ui, 52);

        Assert.Equal(2f, value, 2);
        Assert.True(handle.IsActive);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_swings_and_returns_to_the_start(float elasticity)
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        // Both extremes begin at the resting scale, so a side that the punch never visits stays at
        // 1.
        float lowest = 1f;
        float highest = 1f;
        rect.TweenPunchScale(new Vector3(0.5f), 1f, vibrato: 6, elasticity).OnUpdate(() =>
        {
            lowest = MathF.Min(lowest, rect.LocalScale.X);
            highest = MathF.Max(highest, rect.LocalScale.X);
        });

        ui.Headless.RunFor(1.2);

        // Compared exactly: the punch has to restore the start itself, or repeated punches would
        // let the scale drift.
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.True(highest > 1.2f, $"The punch went out to {highest}.");
        // With elasticity the scale swings below its start as well; with zero elasticity it only
        // goes out and returns.
        Assert.Equal(elasticity > 0, lowest < 0.99f);
    }

    [Fact]
    public void A_real_time_tween_runs_with_the_time_scale_at_zero()
    {
        using var ui = new UiFixture();
        float game = 0;
        float real = 0;
        ui.Host.Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        ui.Host.Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(realTime: true);
        ui.Host.Time.TimeScale = 0f;

        Step(ui, 5);

        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real, 2);
    }

    /// <summary>
    /// After three frames x is 30. A plain kill leaves it there; a kill with completion jumps to
    /// 100 and calls OnComplete. OnKill is called once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 0)]
    [InlineData(true, 100f, 1)]
    public void Killing_with_or_without_completion(bool complete, float expected, int completions)
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        int completed = 0;
        int killed = 0;
        rect.TweenAnchorPosX(100f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        Step(ui, 3);

        Assert.Equal(1, ui.Host.Tweens.KillTweensOf(rect, complete));
        // Further frames show that the killed tween no longer moves the rectangle.
        Step(ui, 5);

        Assert.Equal(expected, rect.AnchoredX, 2);
        Assert.Equal((completions, 1), (completed, killed));
    }

    [Theory]
    [InlineData("tween")]
    [InlineData("paused tween")]
    [InlineData("sequence part")]
    [InlineData("targeted delayed call")]
    public void A_tween_dies_with_its_target_and_calls_nothing(string kind)
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        var calls = new List<string>();
        // Each kind is tied to the rectangle in another way: directly, while paused, only through
        // a part of the sequence, or by SetTarget on a call that animates nothing.
        var tween = kind switch
        {
            "tween" => rect.TweenAnchorPosX(100f, 1f),
            "paused tween" => rect.TweenAnchorPosX(100f, 1f).Pause(),
            "sequence part" => ui.Host.Tweens.Sequence().Append(rect.TweenAnchorPosX(100f, 1f)).AppendCallback(() => calls.Add("sequence callback")),
            _ => ui.Host.Tweens.DelayedCall(1f, () => calls.Add("delayed call")).SetTarget(rect),
        };
        tween.OnUpdate(() => calls.Add("update")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Step(ui, 3);

        // The object lives to the end of the frame it is destroyed in.
        rect.SceneObject.Destroy();
        Step(ui, 1);
        // Callbacks made while the target was alive are proper, so only those after its end are
        // counted.
        calls.Clear();
        // A paused tween would be silent in any case; Play makes sure that the dead handle cannot
        // wake it. The 2 s that follow outlast every tween here.
        tween.Play();
        Step(ui, 20);

        Assert.Empty(calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, ui.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_ease_belongs_to_one_runner()
    {
        // The first host is gone before the second exists, so a default kept in shared static
        // state would show up as 50 in the second.
        using (var first = new UiFixture())
        {
            first.Host.Tweens.DefaultEase = Ease.Linear;
            float linear = 0;
            first.Host.Tweens.To(() => linear, v => linear = v, 100f, 1f);
            Step(first, 5);
            Assert.Equal(50f, linear, 2);
        }

        using var second = new UiFixture();
        float value = 0;
        second.Host.Tweens.To(() => value, v => value = v, 100f, 1f);
        Step(second, 5);

        Assert.Equal(Ease.OutQuad, second.Host.Tweens.DefaultEase);
        // Half way along OutQuad: 1 - 0.5 × 0.5 = 0.75.
        Assert.Equal(75f, value, 2);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_slot()
    {
        using var ui = new UiFixture();
        float first = 0;
        float second = 0;
        // Lasts a single frame, so after two steps it has ended and its slot is free for the next
        // tween.
        var old = ui.Host.Tweens.To(() => first, v => first = v, 1f, 0.1f);
        Step(ui, 2);
        var current = ui.Host.Tweens.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear);

        // Had the old handle reached the new tween, the kill would put it at 1 or the delay would
        // hold it at 0; the 0.5 below rules out both.
        old.Kill(complete: true);
        old.SetDelay(10f);
        Step(ui, 5);

        Assert.False(old.IsActive);
        Assert.True(current.IsActive);
        Assert.Equal(0.5f, second, 2);
    }

    [Fact]
    public void A_tween_started_in_a_callback_begins_next_frame()
    {
        using var ui = new UiFixture();
        float value = 0;
        ui.Host.Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => ui.Host.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear));

        Step(ui, 1);
        // The first tween ends in this frame and its callback starts the second, which must not
        // advance in the same frame; the next step takes it to 0.1.
        Assert.Equal(0f, value);
        Step(ui, 1);

        Assert.Equal(0.1f, value, 2);
    }

    [Fact]
    public void A_task_can_wait_for_a_tween()
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        // Stays negative if the task never resumes, which the range check then reports.
        float seenAt = -1;
        var tween = rect.TweenAnchorPosY(10f, 0.5f);
        rect.StartTask(Wait(tween, () => seenAt = (float)ui.Host.Time.TotalTime));

        ui.Headless.RunFor(1);

        // The tween lasts 0.5 s; the upper bound leaves room for the frames it takes to notice the
        // end.
        Assert.InRange(seenAt, 0.5f, 0.75f);
    }

    /// <summary>
    /// Holds the task until the tween is done, then runs the action.
    /// </summary>
    private static System.Collections.IEnumerator Wait(TweenHandle tween, Action after)
    {
        yield return tween.WaitForCompletion();
        after();
    }

    /// <summary>
    /// Passes the frame length explicitly, so the results do not depend on the host's frame rate.
    /// </summary>
    private static void Step(UiFixture ui, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            ui.Headless.Step(Frame);
        }
    }

    /// <summary>
    /// Works out the curves apart from EaseCurves, so an error there is not repeated here.
    /// OutBounce has only the piece between 1/2.75 and 2/2.75, about 0.36 to 0.73, which holds the
    /// tested 0.7; another frame count may need another piece. An ease without a formula throws, so
    /// a new theory row needs one here. InBack at 0.2: 2.70158 × 0.008 - 1.70158 × 0.04 is about
    /// -0.046.
    /// </summary>
    private static float Expected(Ease ease, float t)
    {
        const float s = 1.70158f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InCubic => t * t * t,
            Ease.OutBack => 1 + ((s + 1) * MathF.Pow(t - 1, 3)) + (s * MathF.Pow(t - 1, 2)),
            Ease.InBack => ((s + 1) * t * t * t) - (s * t * t),
            Ease.OutBounce => (7.5625f * MathF.Pow(t - (1.5f / 2.75f), 2)) + 0.75f,
            Ease.OutElastic => (MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * (2 * MathF.PI) / 0.3f)) + 1,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        };
    }
}

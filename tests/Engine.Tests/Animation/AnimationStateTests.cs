// Tests of keyed poses and tracks: interpolation at and between keys, curves, scrubbing a
// frozen track, loops, completion, and what a replaced animation leaves behind.
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>
/// Checks how playing and scrubbing animations change the bones and slots of the small skeleton in
/// SampleSkeleton. The skeleton and the animation state share one set of data, and xUnit makes a
/// new instance for each test case, so no pose or track carries over. Tests jump a track to a time
/// or advance it with Update, then read local bone and slot values after Apply.
/// </summary>
public sealed class AnimationStateTests
{
    private readonly SkeletonData _data = SkeletonData.FromJson(SampleSkeleton.Json);
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;

    public AnimationStateTests()
    {
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
    }

    private Bone Body => _skeleton.FindBone("body")!;

    /// <summary>
    /// Keys are offsets from body's setup position (0, 100): at 0.25 s a quarter of (10, -20) gives
    /// (2.5, 95). The key at 1 s is stepped, so 1.25 s still shows (10, 80).
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f, 100f)]
    [InlineData(0.25f, 2.5f, 95f)]
    [InlineData(1.0f, 10f, 80f)]
    [InlineData(1.25f, 10f, 80f)]
    [InlineData(1.5f, 30f, 100f)]
    [InlineData(2.0f, 30f, 100f)]
    [InlineData(-1f, 0f, 100f)]
    public void Translation_is_interpolated_between_keys_and_exact_at_them(float time, float x, float y)
    {
        Pose("move", time);

        Assert.Equal(x, Body.X, 4);
        Assert.Equal(y, Body.Y, 4);
    }

    /// <summary>
    /// The expected factors fit the ease (1 - cos(πt)) / 2, which is 0.1464 at a quarter of the
    /// span. The full turn stays 450° and is not wrapped to 90°.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 90f + 180f)]
    [InlineData(0.25f, 90f + (360f * 0.14644661f))]
    [InlineData(1f, 90f + 360f)]
    public void A_smooth_span_eases_in_and_out(float time, float rotation)
    {
        Pose("move", time);

        Assert.Equal(rotation, Body.Rotation, 3);
    }

    [Fact]
    public void Scale_keys_multiply_the_setup_scale()
    {
        Pose("arm", 0);
        _state.SetAnimation(0, "move", false);
        _state.GetCurrent(0)!.TrackTime = 0.5f;
        _state.Apply(_skeleton);

        Assert.Equal(2f, Body.ScaleX, 4);
        Assert.Equal(0.75f, Body.ScaleY, 4);
    }

    [Theory]
    [InlineData(0.3f, "body")]
    [InlineData(0.5f, "open")]
    [InlineData(0.79f, "open")]
    [InlineData(0.8f, null)]
    public void Attachment_keys_hold_until_the_next(float time, string? attachment)
    {
        Pose("tear", time);

        Assert.Equal(attachment, _skeleton.FindSlot("body")!.Attachment?.Name);
    }

    /// <summary>
    /// Keys replace the setup colour instead of tinting it: the label starts as #FF000080, yet a
    /// quarter of the way from all ones to all zeros gives 0.75 in each channel.
    /// </summary>
    [Fact]
    public void Colour_keys_blend_all_four_channels()
    {
        Pose("tear", 0.25f);

        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), _skeleton.FindSlot("label")!.Color);
    }

    /// <summary>
    /// Each pose is compared with a new skeleton posed directly by the animation, so going from 1.6
    /// back to 0.1 must leave nothing of the later pose behind.
    /// </summary>
    [Fact]
    public void A_frozen_track_shows_exactly_the_pose_of_its_set_time()
    {
        var entry = _state.SetAnimation(0, "move", false);
        entry.TimeScale = 0;

        foreach (float time in new[] { 0.25f, 1.6f, 0.1f })
        {
            entry.TrackTime = time;
            _state.Update(0.5f);
            _state.Apply(_skeleton);
            var expected = new Skeleton(_data);
            _data.FindAnimation("move")!.Apply(expected, time, loop: false);

            Assert.Equal(time, entry.TrackTime);
            Assert.Equal((expected.Bones[1].X, expected.Bones[1].Y, expected.Bones[1].Rotation), (Body.X, Body.Y, Body.Rotation));
        }
    }

    /// <summary>
    /// 1.9 + 0.35 = 2.25 s passes the 2 s length once and lands 0.25 s into the second run, where x
    /// is 2.5.
    /// </summary>
    [Fact]
    public void A_loop_wraps_and_completes_once_per_run()
    {
        var entry = _state.SetAnimation(0, "move", true);
        int completions = 0;
        entry.Complete += _ => completions++;

        _state.Update(1.9f);
        Assert.Equal(0, completions);
        _state.Update(0.35f);
        _state.Apply(_skeleton);

        Assert.Equal(1, completions);
        Assert.Equal(0.25f, entry.AnimationTime, 4);
        Assert.Equal(2.5f, Body.X, 3);
        Assert.True(entry.Loop);
        Assert.False(entry.IsComplete);
    }

    /// <summary>
    /// The updates add up to 4.5 s, but AnimationTime stops at the 2 s length and later updates
    /// raise no second completion.
    /// </summary>
    [Fact]
    public void A_single_run_holds_its_last_pose_and_completes_once()
    {
        var entry = _state.SetAnimation(0, "move", false);
        var seen = new List<TrackEntry>();
        _state.Complete += seen.Add;

        _state.Update(1.5f);
        _state.Update(1.5f);
        _state.Update(1.5f);
        _state.Apply(_skeleton);

        Assert.Equal([entry], seen);
        Assert.True(entry.IsComplete);
        Assert.Equal(2, entry.AnimationTime);
        Assert.Equal(30, Body.X, 4);
    }

    [Fact]
    public void Time_scales_of_state_and_entry_multiply()
    {
        var entry = _state.SetAnimation(0, "move", false);
        entry.TimeScale = 0.5f;
        _state.TimeScale = 2;

        _state.Update(0.25f);

        Assert.Equal(0.25f, entry.TrackTime);
    }

    /// <summary>
    /// At 1.5 s body is at x 30 and turned 450°. "arm" keys nothing on body, so Apply itself has to
    /// put those values back.
    /// </summary>
    [Fact]
    public void A_replaced_animation_returns_what_it_keyed_to_setup()
    {
        Pose("move", 1.5f);

        _state.SetAnimation(0, "arm", true);
        _state.Apply(_skeleton);

        Assert.Equal((0f, 100f, 90f), (Body.X, Body.Y, Body.Rotation));
    }

    [Fact]
    public void Higher_tracks_win_and_tracks_play_together()
    {
        _state.SetAnimation(0, "move", false).TrackTime = 1.5f;
        _state.SetAnimation(2, "arm", false).TrackTime = 0.5f;

        _state.Apply(_skeleton);

        Assert.Equal(30, Body.X, 4);
        Assert.Equal(45, _skeleton.FindBone("arm")!.Rotation, 4);
        Assert.Null(_state.GetCurrent(1));
    }

    /// <summary>
    /// Entry objects are reused, so a caller must not hold on to one after its animation is
    /// replaced. Five seconds run well past the 1 s of "tear": a leftover listener would be called,
    /// and a leftover TimeScale of 0 would keep TrackTime at 0.
    /// </summary>
    [Fact]
    public void A_recycled_entry_starts_fresh_and_keeps_no_listener()
    {
        int oldCompletions = 0;
        var first = _state.SetAnimation(0, "move", true);
        first.TimeScale = 0;
        first.TrackTime = 1.5f;
        first.Complete += _ => oldCompletions++;
        _state.SetAnimation(0, "arm", false);
        _state.Apply(_skeleton);

        var recycled = _state.SetAnimation(0, "tear", false);
        _state.Update(5f);

        Assert.Same(first, recycled);
        Assert.Equal(("tear", false, 1f, 5f), (recycled.Animation.Name, recycled.Loop, recycled.TimeScale, recycled.TrackTime));
        Assert.Equal(0, oldCompletions);
    }

    /// <summary>
    /// The handlers replace their own track while Update is still running. The state's listener
    /// must still read the finished animation's name, and the new entries start at 0 instead of
    /// taking over the rest of the 10 s.
    /// </summary>
    [Fact]
    public void A_completion_handler_that_sets_the_next_animation_sees_the_entry_that_completed()
    {
        var seen = new List<string>();
        _state.Complete += entry => seen.Add(entry.Animation.Name);
        _state.SetAnimation(0, "tear", false).Complete += _ => _state.SetAnimation(0, "move", false);
        _state.SetAnimation(1, "arm", false).Complete += _ => _state.SetAnimation(1, "tear", false);

        _state.Update(10f);

        Assert.Equal(["tear", "arm"], seen);
        Assert.Equal(("move", "tear"), (_state.GetCurrent(0)!.Animation.Name, _state.GetCurrent(1)!.Animation.Name));
        Assert.Equal((0f, 0f), (_state.GetCurrent(0)!.TrackTime, _state.GetCurrent(1)!.TrackTime));
    }

    [Fact]
    public void An_unknown_animation_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _state.SetAnimation(0, "dance", true));
    }

    /// <summary>
    /// Applies the pose without calling Update, so the track stays exactly at the given time. World
    /// transforms are not refreshed here, which is why callers read local values.
    /// </summary>
    private void Pose(string animation, float time)
    {
        var entry = _state.SetAnimation(0, animation, false);
        entry.TrackTime = time;
        _state.Apply(_skeleton);
    }
}

// Tests of the skeleton graphic in a canvas: it plays by game time and shows a scrubbed pose.
using Engine.Animation;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Animation;

/// <summary>
/// Runs a skeleton graphic on a canvas in a headless host, stepping whole frames so that the
/// engine's own loop updates and poses it. The expected numbers come from the "idle" animation of
/// the sample_bunny content, so editing that animation can break these tests.
/// </summary>
public sealed class SkeletonGraphicTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly SkeletonGraphic _graphic;

    public SkeletonGraphicTests()
    {
        _graphic = UiFactory.CreateRect(_ui.Canvas, "Bunny").Sized(360, 420).AddComponent<SkeletonGraphic>();
        _graphic.Load("Samples/sample_bunny");
    }

    public void Dispose() => _ui.Dispose();

    private Bone Body => _graphic.Skeleton!.FindBone("body")!;

    [Fact]
    public void It_advances_its_animation_with_game_time()
    {
        // 24 frames should take about 0.4 s, or 1/60 s each; the accepted range leaves a little
        // over one frame on either side.
        _graphic.AnimationState!.SetAnimation(0, "idle", true);

        _ui.Headless.StepFrames(24);

        Assert.InRange(_graphic.AnimationState.GetCurrent(0)!.TrackTime, 0.38f, 0.42f);
        Assert.True(Body.Y > 170);
    }

    /// <summary>
    /// With a TimeScale of 0 the five frames add no time, but they still have to apply the time set
    /// by hand.
    /// </summary>
    [Fact]
    public void A_frozen_track_scrubbed_from_outside_shows_that_pose()
    {
        var entry = _graphic.AnimationState!.SetAnimation(0, "idle", false);
        entry.TimeScale = 0;
        entry.TrackTime = 0.8f;

        _ui.Headless.StepFrames(5);

        Assert.Equal(0.8f, entry.TrackTime);
        Assert.Equal(170 + 28, Body.Y, 3);
        Assert.Equal(0.97f, Body.ScaleX, 3);
    }
}

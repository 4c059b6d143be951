// MaskCullingTests: inside a mask, a graphic whose rectangle the clip hides wholly is not drawn
// (a scroll list's rows scrolled away), and everything that may still show is: graphics partly
// inside, text that overflows its rectangle into the clip, and anything not under a mask.
using Engine.Hosting;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Each test draws a single frame into a QuadRecorder and then asks which textures or text lines
/// reached it. Draw puts the content under a masked square in the middle of the canvas and calls
/// Run, which owns the host and its temporary folder; the unmasked test calls Run directly. The
/// recorder outlives the host, so it can be read after Run returns.
/// </summary>
public sealed class MaskCullingTests
{
    private const float Viewport = 400f;

    /// <summary>
    /// The clip reaches 200 from the centre and the picture 100 from its own, so they meet up to an
    /// offset of 300. At 305 the picture is 5 past the edge and still has to be drawn; at 500 the
    /// gap is 200. Positive offsets go down, as the offset is negated for y up.
    /// </summary>
    [Theory]
    [InlineData("inside", 0f, true)]
    [InlineData("partly inside", 250f, true)]
    [InlineData("just past the edge, within an outline's reach", 305f, true)]
    [InlineData("wholly below", 500f, false)]
    [InlineData("wholly above", -600f, false)]
    public void A_picture_under_a_mask_is_drawn_only_while_its_rectangle_meets_the_clip(string where, float offset, bool drawn)
    {
        var frame = Draw(viewport =>
            UiFactory.CreateImage(viewport, "Picture", Picture()).Sized(200, 200).Place(AnchorPreset.Center, 0, -offset));

        Assert.True(drawn == frame.Textures.Contains("picture"), $"A picture {where} was {(drawn ? "not " : "")}drawn.");
    }

    [Fact]
    public void A_text_that_overflows_its_rectangle_into_the_clip_is_drawn_and_a_fitting_one_out_of_sight_is_not()
    {
        var frame = Draw(viewport =>
        {
            // Unwrapped and far wider than its rectangle: its middle reaches across the clip.
            var wide = UiFactory.CreateText(viewport, "Wide", "overflowing into the viewport from the side", 48f).Sized(40, 60).Place(AnchorPreset.Center, -260, 0);
            // The rectangle spans -280 to -240 from the centre, wholly left of the clip's edge at
            // -200, so only the overflow can show. Unwrapped, the text is also recorded as one
            // line, which the check below looks for.
            wide.Wrap = false;
            // Its rectangle ends 560 below the centre, well past the clip's edge at 200, and the
            // text fits inside it.
            UiFactory.CreateText(viewport, "Away", "away", 48f).Sized(300, 80).Place(AnchorPreset.Center, 0, -600);
            UiFactory.CreateText(viewport, "Here", "here", 48f).Sized(300, 80);
        });

        Assert.Contains("overflowing into the viewport from the side", frame.Lines);
        Assert.Contains("here", frame.Lines);
        Assert.DoesNotContain("away", frame.Lines);
    }

    [Fact]
    public void Without_a_mask_a_picture_off_the_canvas_is_still_drawn()
    {
        var recorder = new QuadRecorder();
        Run(recorder, canvas => UiFactory.CreateImage(canvas, "Picture", Picture()).Sized(200, 200).Place(AnchorPreset.Center, 0, -3000));

        Assert.Contains("picture", recorder.Textures);
    }

    private static QuadRecorder Draw(Action<RectTransform> fill)
    {
        var recorder = new QuadRecorder();
        Run(recorder, canvas =>
        {
            var viewport = UiFactory.CreateRect(canvas, "Viewport").Sized(Viewport, Viewport);
            viewport.AddComponent<RectMask>();
            fill(viewport);
        });
        return recorder;
    }

    /// <summary>
    /// The host is disposed before its data folder is deleted. The content directory supplies the
    /// bundled font that the text needs.
    /// </summary>
    private static void Run(QuadRecorder recorder, Action<Canvas> build)
    {
        string folder = Directory.CreateTempSubdirectory("mask-culling-").FullName;
        using (var host = new GameHost(new GameHostOptions { DataDirectory = folder, Clock = new ManualClock(), Renderer = recorder, LogToConsole = false, ContentDirectory = UiFixture.FindContent() }))
        {
            build(UiFactory.CreateCanvas(host, "Canvas"));
            host.Step();
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The name is what the tests look for among the recorded textures.
    /// </summary>
    private static Sprite Picture() => Sprite.FromPixels("picture", 4, 4, new byte[4 * 4 * 4]);
}

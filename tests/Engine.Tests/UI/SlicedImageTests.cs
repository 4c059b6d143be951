// A sliced frame smaller than its picture shows the middle of each edge at the corners' scale
// rather than squeezing the whole edge: a squeezed piece samples a much smaller mip level than the
// corners beside it and shows as a lighter, blurred band along the frame.
using Engine.Hosting;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SlicedImageTests
{
    private const int Side = 220, Border = 64;

    [Theory]
    [InlineData(140f, 12f)]   // edges 12 canvas pixels long: 12 of the picture's 92
    [InlineData(400f, 92f)]   // edges longer than the picture's: all 92, stretched
    [InlineData(100f, 0f)]    // borders shrunk to fit: no edges at all
    public void Every_piece_of_a_frame_is_drawn_at_least_at_the_corners_scale(float frameSide, float middleTexels)
    {
        var recorder = new QuadRecorder();
        string folder = Directory.CreateTempSubdirectory("sliced-").FullName;
        using (var host = new GameHost(new GameHostOptions { DataDirectory = folder, Clock = new ManualClock(), Renderer = recorder, LogToConsole = false }))
        {
            var canvas = UiFactory.CreateCanvas(host, "Canvas");
            var sprite = Sprite.FromPixels("frame", Side, Side, new byte[Side * Side * 4], new SpriteBorder(Border));
            UiFactory.CreateImage(canvas, "Frame", sprite).Place(AnchorPreset.Center).Sized(frameSide, frameSide);
            host.Step();
        }
        Directory.Delete(folder, recursive: true);

        float cornerScale = Math.Min(1f, frameSide / (2 * Border));
        Assert.Equal(middleTexels > 0 ? 9 : 4, recorder.Quads.Count);
        Assert.All(recorder.Quads, quad =>
        {
            Assert.True(quad.Destination.Width / quad.Source.Width >= cornerScale - 1e-3f, $"{quad} is squeezed across");
            Assert.True(quad.Destination.Height / quad.Source.Height >= cornerScale - 1e-3f, $"{quad} is squeezed down");
        });
        Assert.All(recorder.Quads.Where(quad => Math.Abs(quad.Source.Width - Border) > 1e-3f), quad => Assert.Equal(middleTexels, quad.Source.Width, 3));
    }
}

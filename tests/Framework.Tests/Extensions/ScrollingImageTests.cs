// The scrolling picture: its texture rectangle moves on game time and is cut at every repeat.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Checks how ScrollingImage cuts a texture span into pieces and how its texture rectangle advances
/// with time. The first test calls the static SplitAxis directly, and the second runs a component
/// inside a host made for that case.
/// </summary>
public sealed class ScrollingImageTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A piece reads as texture from, texture to, picture from, picture to. Start 0.5 with size 2
    /// first uses texture 0.5 to 1, which is a quarter of the span and so fills 0 to 0.25 of the
    /// picture. A negative start wraps, and an empty span gives no pieces.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "0,1,0,1")]
    [InlineData(0.25f, 1f, "0.25,1,0,0.75 0,0.25,0.75,1")]
    [InlineData(0.5f, 0.25f, "0.5,0.75,0,1")]
    [InlineData(0.5f, 2f, "0.5,1,0,0.25 0,1,0.25,0.75 0,0.5,0.75,1")]
    [InlineData(-0.5f, 1f, "0.5,1,0,0.5 0,0.5,0.5,1")]
    [InlineData(0f, 0f, "")]
    public void A_texture_span_is_cut_at_every_repeat(float start, float size, string expected)
    {
        Span<Vector4> pieces = stackalloc Vector4[8];

        int count = ScrollingImage.SplitAxis(start, size, pieces);

        var text = string.Join(' ', pieces[..count].ToArray().Select(static p => string.Join(',', new[] { p.X, p.Y, p.Z, p.W }.Select(static f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData(1f, 0.25f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.125f, 0.25f)]
    public void The_texture_rectangle_moves_by_speed_times_game_time_and_keeps_its_size(float timeScale, float x, float y)
    {
        var image = UiFactory.CreateRect(UiFactory.CreateCanvas(_world.Host, "Canvas"), "Stripes").AddComponent<ScrollingImage>();
        image.X = 0.25f;
        image.Y = 0.5f;
        _world.Host.Time.TimeScale = timeScale;
        _world.Step();
        // Resetting after the first step drops what that frame scrolled, so one second at speed
        // 0.25 and time scale 0.5 ends at 0.125.
        image.UvRect = new Rect(0, 0, 2, 1);

        _world.Headless.RunFor(1);

        Assert.Equal(x, image.UvRect.X, 3);
        Assert.Equal(y, image.UvRect.Y, 3);
        Assert.Equal((2f, 1f), (image.UvRect.Width, image.UvRect.Height));
    }
}

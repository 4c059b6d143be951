// Pictures made in code (advert pictures, shapes) are made again whenever their screen is built
// again; the window keeps one texture per picture instead of one per build.
using Engine.Raylib;

namespace App.Tests;

[Collection(HiddenWindow.Collection)]
public sealed class MadeTextureTests
{
    [Fact]
    public void The_same_picture_made_again_shares_its_texture_and_another_picture_does_not()
    {
        HiddenWindow.Run(1, 1, nameof(MadeTextureTests), () =>
        {
            var renderer = new RaylibRenderer();
            byte[] red = Pixels(255, 0, 0), blue = Pixels(0, 0, 255);
            var first = renderer.CreateTexture("box", 4, 4, red);

            Assert.Equal(first.Handle, renderer.CreateTexture("box", 4, 4, (byte[])red.Clone()).Handle);
            Assert.NotEqual(first.Handle, renderer.CreateTexture("box", 4, 4, blue).Handle);
            Assert.NotEqual(first.Handle, renderer.CreateTexture("other box", 4, 4, red).Handle);
        });
    }

    private static byte[] Pixels(byte r, byte g, byte b)
    {
        byte[] rgba = new byte[4 * 4 * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        }
        return rgba;
    }
}

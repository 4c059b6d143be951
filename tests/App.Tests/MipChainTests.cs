// A texture's smaller levels are made before upload, as the driver's own mipmap generation makes
// them; a wrong level shows as a picture that shimmers, shifts or darkens when drawn small.
using Engine.Raylib;

namespace App.Tests;

public sealed class MipChainTests
{
    public static TheoryData<string, int, int, int, byte[], byte[]> Chains => new()
    {
        // An even block is its average, rounded.
        { "2x2 RGBA", 2, 2, 4, [0, 0, 0, 0, 255, 255, 255, 255, 10, 20, 30, 40, 20, 40, 60, 80], [71, 79, 86, 94] },
        // An odd side samples at the centre of each smaller texel: the middle texel of three.
        { "3x1 grey", 3, 1, 1, [10, 200, 30], [200] },
        // Five to two: each centre falls a quarter of the way between two texels; then two to one.
        { "5x1 grey", 5, 1, 1, [0, 100, 200, 40, 80], [75, 50, 63] },
        // A column halves along its height only, every channel of a texel by itself.
        { "1x4 grey and alpha", 1, 4, 2, [0, 255, 100, 255, 200, 0, 50, 0], [50, 255, 125, 0, 88, 128] },
        // Three channels, and a side that stops at 1 while the other goes on halving.
        { "4x1 RGB", 4, 1, 3, [0, 10, 20, 100, 110, 120, 200, 210, 220, 40, 50, 60], [50, 60, 70, 120, 130, 140, 85, 95, 105] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public unsafe void Each_level_is_made_from_the_one_above_it(string name, int width, int height, int bytesPerPixel, byte[] picture, byte[] smallerLevels)
    {
        long bytes = MipChain.ByteCount(width, height, bytesPerPixel);
        Assert.Equal(picture.Length + smallerLevels.Length, bytes);
        byte[] chain = new byte[bytes];
        picture.CopyTo(chain, 0);
        fixed (byte* start = chain)
        {
            MipChain.Fill(start, width, height, bytesPerPixel);
        }
        Assert.True(smallerLevels.AsSpan().SequenceEqual(chain.AsSpan(picture.Length)), $"{name}: [{string.Join(", ", chain[picture.Length..])}]");
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(540, 960, 10)]
    [InlineData(1024, 3, 11)]
    public void The_levels_go_down_to_one_texel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));
}

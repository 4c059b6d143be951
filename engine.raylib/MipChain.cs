// MipChain: a picture's mipmap levels, made on the processor so a texture goes to the driver with
// every level at once. Asking the driver for them (glGenerateMipmap) makes Mesa's software
// rasteriser compile its blit shaders on the first picture of every start, about a tenth of a
// second before the first frame. Each level is made from the one above it as that blit makes it:
// a bilinear sample at the centre of each smaller texel, which for an even side is the average of
// a 2x2 block. Levels halve, rounding down, to 1x1, as GL's own chain does.
namespace Engine.Raylib;

internal static unsafe class MipChain
{
    /// <summary>Bits of fraction in the sample weights.</summary>
    private const int WeightBits = 8;

    private const int WeightOne = 1 << WeightBits;

    /// <summary>The number of levels down to 1x1, the picture itself included.</summary>
    public static int LevelCount(int width, int height) => 1 + int.Log2(Math.Max(width, height));

    /// <summary>The bytes of every level together, at <paramref name="bytesPerPixel"/> bytes a texel.</summary>
    public static long ByteCount(int width, int height, int bytesPerPixel)
    {
        long bytes = 0;
        for (int level = 0; level < LevelCount(width, height); level++)
        {
            bytes += (long)Side(width, level) * Side(height, level) * bytesPerPixel;
        }
        return bytes;
    }

    /// <summary>Fills the levels after the first in <paramref name="chain"/>, which starts with the
    /// picture itself and holds <see cref="ByteCount"/> bytes; every byte of a texel is one channel.</summary>
    public static void Fill(byte* chain, int width, int height, int bytesPerPixel)
    {
        byte* source = chain;
        for (int level = 1; level < LevelCount(width, height); level++)
        {
            int sourceWidth = Side(width, level - 1);
            int sourceHeight = Side(height, level - 1);
            byte* target = source + ((long)sourceWidth * sourceHeight * bytesPerPixel);
            Reduce(source, sourceWidth, sourceHeight, target, Side(width, level), Side(height, level), bytesPerPixel);
            source = target;
        }
    }

    private static int Side(int side, int level) => Math.Max(1, side >> level);

    private static void Reduce(byte* source, int sourceWidth, int sourceHeight, byte* target, int width, int height, int bytesPerPixel)
    {
        Span<Tap> columns = width <= 1024 ? stackalloc Tap[width] : new Tap[width];
        Taps(sourceWidth, columns);
        Span<Tap> rows = height <= 1024 ? stackalloc Tap[height] : new Tap[height];
        Taps(sourceHeight, rows);
        long stride = (long)sourceWidth * bytesPerPixel;
        for (int y = 0; y < height; y++)
        {
            var row = rows[y];
            byte* upper = source + (row.First * stride);
            byte* lower = source + (row.Second * stride);
            for (int x = 0; x < width; x++)
            {
                var column = columns[x];
                int left = column.First * bytesPerPixel;
                int right = column.Second * bytesPerPixel;
                for (int channel = 0; channel < bytesPerPixel; channel++)
                {
                    int top = (upper[left + channel] * (WeightOne - column.Weight)) + (upper[right + channel] * column.Weight);
                    int bottom = (lower[left + channel] * (WeightOne - column.Weight)) + (lower[right + channel] * column.Weight);
                    int value = (top * (WeightOne - row.Weight)) + (bottom * row.Weight);
                    *target++ = (byte)((value + (1 << ((2 * WeightBits) - 1))) >> (2 * WeightBits));
                }
            }
        }
    }

    /// <summary>For each texel along a smaller side, the two texels of the larger side its centre
    /// falls between and the weight of the second.</summary>
    private static void Taps(int sourceSide, Span<Tap> taps)
    {
        float scale = sourceSide / (float)taps.Length;
        for (int i = 0; i < taps.Length; i++)
        {
            float centre = ((i + 0.5f) * scale) - 0.5f;
            int first = (int)MathF.Floor(centre);
            int weight = (int)MathF.Round((centre - first) * WeightOne);
            taps[i] = new Tap(first, Math.Min(first + 1, sourceSide - 1), weight);
        }
    }

    private readonly record struct Tap(int First, int Second, int Weight);
}

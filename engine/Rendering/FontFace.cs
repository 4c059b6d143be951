// FontFace: the metrics of a TrueType font (advance widths, ascent, descent), read in C# so text
// is measured the same with or without a window. Sizes are em sizes in canvas pixels.
namespace Engine.Rendering;

public sealed class FontFace
{
    private const float FallbackAdvance = 0.55f;

    private readonly Dictionary<int, float> _advances;
    private readonly float _missingAdvance;

    private FontFace(string? filePath, Dictionary<int, float> advances, float ascent, float descent, float lineGap)
    {
        FilePath = filePath;
        _advances = advances;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _missingAdvance = advances.TryGetValue('?', out float question) ? question : FallbackAdvance;
    }

    /// <summary>A face with fixed metrics for when no font file can be had; draws nothing in a window.</summary>
    public static FontFace Fallback { get; } = new(null, [], 0.8f, 0.2f, 0f);

    /// <summary>The TrueType file, or null for the fallback face.</summary>
    public string? FilePath { get; }

    /// <summary>Height above the baseline, as a fraction of the em size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive), as a fraction of the em size.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public IReadOnlyCollection<int> Codepoints => _advances.Keys;

    public static FontFace Load(string filePath)
    {
        var font = TrueTypeReader.Read(File.ReadAllBytes(filePath), filePath);
        return new FontFace(filePath, font.Advances, font.Ascent, font.Descent, font.LineGap);
    }

    public bool HasGlyph(int codepoint) => _advances.ContainsKey(codepoint);

    /// <summary>The height of one line: ascent plus descent.</summary>
    public float LineHeight(float size) => (Ascent + Descent) * size;

    /// <summary>How far the pen moves for <paramref name="codepoint"/>, in pixels at <paramref name="size"/>.</summary>
    public float Advance(int codepoint, float size) =>
        (_advances.TryGetValue(codepoint, out float advance) ? advance : _missingAdvance) * size;

    public float MeasureWidth(string text, float size) => MeasureWidth(text, 0, text.Length, size);

    public float MeasureWidth(string text, int start, int length, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        float width = 0;
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            width += Advance(ReadCodepoint(text, ref i), size);
        }
        return width;
    }

    /// <summary>The codepoint at <paramref name="index"/>; steps over the low half of a surrogate pair.</summary>
    public static int ReadCodepoint(string text, ref int index)
    {
        ArgumentNullException.ThrowIfNull(text);
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            index++;
            return char.ConvertToUtf32(c, text[index]);
        }
        return c;
    }
}

// A theme's family of twelve characters sharing one body shape and palette.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

internal abstract class Family
{
    public const int Size = 512;

    /// <summary>Theme enumeration name, also the picture folder.</summary>
    public abstract string Theme { get; }

    /// <summary>The colour of the theme's card tile and badge.</summary>
    public abstract SKColor Tile { get; }

    public abstract IReadOnlyList<Character> Characters { get; }

    /// <summary>Draws character i on a 512 px canvas: shadow, back parts, body, pattern, face, front parts.</summary>
    public void Draw(SKCanvas c, int index)
    {
        var ch = Characters[index];
        Paint.ContactShadow(c, 256f, 462f, 150f, 22f);
        DrawBehind(c, ch);
        ch.Back?.Invoke(c);
        using var body = BodyPath(ch);
        Paint.Glossy(c, body, ch.Body, Paint.ItemOutline, false);
        DrawOnBody(c, ch, body);
        ch.Pattern?.Invoke(c, body);
        Paint.Spot(c, body, 0.55f);
        DrawFace(c, ch);
        DrawFront(c, ch);
        ch.Front?.Invoke(c);
    }

    protected abstract SKPath BodyPath(Character ch);

    protected virtual void DrawBehind(SKCanvas c, Character ch)
    {
    }

    protected virtual void DrawOnBody(SKCanvas c, Character ch, SKPath body)
    {
    }

    protected abstract void DrawFace(SKCanvas c, Character ch);

    protected virtual void DrawFront(SKCanvas c, Character ch)
    {
    }
}

// SpriteBorder: the four edge widths of a sprite, in pixels, that nine-slicing does not stretch.
namespace Engine.Resources;

public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same width on every edge.</summary>
    public SpriteBorder(float all) : this(all, all, all, all) { }

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

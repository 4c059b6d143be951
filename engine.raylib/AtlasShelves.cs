// AtlasShelves: where the next glyph goes in a font atlas. Glyphs are laid on shelves (rows) a
// line tall, left to right; a glyph too tall for every open shelf opens one of its own height.
// The atlas only grows, so a place once given is never taken back.
namespace Engine.Raylib;

internal sealed class AtlasShelves
{
    private readonly List<Shelf> _shelves = [];
    private readonly int _shelfHeight;
    private int _bottom;

    public AtlasShelves(int width, int height, int shelfHeight)
    {
        Width = width;
        Height = height;
        _shelfHeight = shelfHeight;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>A free place for a <paramref name="width"/> by <paramref name="height"/> cell, or false when the area is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height <= shelf.Height && shelf.Used + width <= Width)
            {
                (x, y) = (shelf.Used, shelf.Top);
                _shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }
        return TryOpenShelf(width, height, out x, out y);
    }

    /// <summary>Takes in a larger area; everything placed so far keeps its place.</summary>
    public void Grow(int width, int height)
    {
        Width = Math.Max(Width, width);
        Height = Math.Max(Height, height);
    }

    private bool TryOpenShelf(int width, int height, out int x, out int y)
    {
        int shelfHeight = Math.Max(height, _shelfHeight);
        (x, y) = (0, _bottom);
        if (width > Width || _bottom + shelfHeight > Height)
        {
            return false;
        }
        _shelves.Add(new Shelf(_bottom, shelfHeight, width));
        _bottom += shelfHeight;
        return true;
    }

    private readonly record struct Shelf(int Top, int Height, int Used);
}

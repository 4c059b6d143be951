// NullRenderer: draws nothing. Knows picture sizes from their PNG headers, keeps the clip stack
// honest and counts what was drawn, so tests can see the render step ran and what it did.
using System.Numerics;

namespace Engine.Rendering;

public sealed class NullRenderer : IRenderer
{
    private readonly Dictionary<string, Texture> _files = [];
    private readonly ClipStack _clips = new();
    private int _nextHandle;

    public CanvasViewport Viewport { get; } = new((int)CanvasViewport.ReferenceWidth / 2, (int)CanvasViewport.ReferenceHeight / 2);

    public long FramesDrawn { get; private set; }

    /// <summary>Textured quads drawn in the current (or last finished) frame.</summary>
    public int QuadsThisFrame { get; private set; }

    /// <summary>Characters drawn by DrawText with a face in the current (or last finished) frame.</summary>
    public int GlyphsThisFrame { get; private set; }

    /// <summary>The clip in force right now (null: none).</summary>
    public Rect? CurrentClip => _clips.Current;

    public void BeginFrame(Color clear)
    {
        QuadsThisFrame = 0;
        GlyphsThisFrame = 0;
    }

    public void FillRectangle(Rect rectangle, Color top, Color bottom) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void DrawText(string text, Vector2 position, float size, Color color) { }

    public Texture LoadTexture(string filePath)
    {
        if (!_files.TryGetValue(filePath, out var texture))
        {
            var (width, height) = PngHeader.ReadSize(filePath);
            texture = new Texture(filePath, width, height, _nextHandle++);
            _files.Add(filePath, texture);
        }
        return texture;
    }

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }
        return new Texture(name, width, height, _nextHandle++);
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, in Matrix3x2 transform, Color tint) => QuadsThisFrame++;

    public void DrawText(FontFace font, string text, int start, int length, Vector2 position, float size, in Matrix3x2 transform, Color color) =>
        GlyphsThisFrame += length;

    public void BeginClip(Rect rect) => _clips.Push(rect);

    public void EndClip() => _clips.Pop();

    public void EndFrame()
    {
        _clips.EnsureEmpty();
        FramesDrawn++;
    }
}

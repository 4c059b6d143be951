// QuadRecorder: a renderer that keeps the source and destination of every textured quad of the
// last frame, and every line of text it drew, for tests that check how a graphic maps its picture
// onto the screen and what a frame draws at all.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

internal sealed class QuadRecorder : IRenderer
{
    private readonly NullRenderer _textures = new();

    public List<(Rect Source, Rect Destination)> Quads { get; } = [];

    /// <summary>The texture of each quad, in the same order.</summary>
    public List<string> Textures { get; } = [];

    /// <summary>The lines of text drawn (an outlined text draws each line several times).</summary>
    public List<string> Lines { get; } = [];

    public CanvasViewport Viewport => _textures.Viewport;

    public void BeginFrame(Color clear)
    {
        Quads.Clear();
        Textures.Clear();
        Lines.Clear();
    }

    public void DrawTexture(Texture texture, Rect source, Rect destination, in Matrix3x2 transform, Color tint)
    {
        Quads.Add((source, destination));
        Textures.Add(texture.Name);
    }

    public Texture LoadTexture(string filePath) => _textures.LoadTexture(filePath);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _textures.CreateTexture(name, width, height, rgba);

    public void FillRectangle(Rect rectangle, Color top, Color bottom) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void DrawText(string text, Vector2 position, float size, Color color) { }

    public void DrawText(FontFace font, string text, int start, int length, Vector2 position, float size, in Matrix3x2 transform, Color color) =>
        Lines.Add(text.Substring(start, length));

    public void BeginClip(Rect rect) { }

    public void EndClip() { }

    public void EndFrame() { }
}

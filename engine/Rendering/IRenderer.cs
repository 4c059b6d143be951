// IRenderer: what the engine draws through. Coordinates are canvas pixels (see CanvasViewport);
// the backend maps them into the window. The headless host uses NullRenderer.
using System.Numerics;

namespace Engine.Rendering;

public interface IRenderer
{
    /// <summary>The letterboxed canvas as of the current window size.</summary>
    CanvasViewport Viewport { get; }

    void BeginFrame(Color clear);

    /// <summary>A rectangle filled with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRectangle(Rect rectangle, Color top, Color bottom);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>A line of text in the backend's plain font with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    /// <summary>The width of <paramref name="text"/> drawn by <see cref="DrawText(string, Vector2, float, Color)"/>,
    /// in canvas pixels. A backend without a font of its own measures a monospaced face 0.6 em wide.</summary>
    float MeasureText(string text, float size) => (text ?? "").Length * size * 0.6f;

    /// <summary>Loads the picture file once; later calls with the same path return the same texture.</summary>
    Texture LoadTexture(string filePath);

    /// <summary>Makes a texture from straight-alpha RGBA pixels, row by row from the top.</summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Draws the <paramref name="source"/> pixels of <paramref name="texture"/> into
    /// <paramref name="destination"/>, a rectangle in a local space that <paramref name="transform"/>
    /// maps to canvas pixels (y down), multiplied by <paramref name="tint"/>.</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, in Matrix3x2 transform, Color tint);

    /// <summary>Draws characters [start, start+length) of <paramref name="text"/> in one line; the
    /// line box's top-left is <paramref name="position"/> in the local space of <paramref name="transform"/>.
    /// The pen advances by the face's own advances, so drawing matches FontFace measurement.</summary>
    void DrawText(FontFace font, string text, int start, int length, Vector2 position, float size, in Matrix3x2 transform, Color color);

    /// <summary>Limits drawing to <paramref name="rect"/> (canvas pixels) cut to the current clip, until EndClip.</summary>
    void BeginClip(Rect rect);

    void EndClip();

    void EndFrame();
}

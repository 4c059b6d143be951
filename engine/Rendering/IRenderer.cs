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

    /// <summary>A line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    void EndFrame();
}

// NullRenderer: draws nothing; counts frames so tests can see the render step ran.
using System.Numerics;

namespace Engine.Rendering;

public sealed class NullRenderer : IRenderer
{
    public CanvasViewport Viewport { get; } = new((int)CanvasViewport.ReferenceWidth / 2, (int)CanvasViewport.ReferenceHeight / 2);

    public long FramesDrawn { get; private set; }

    public void BeginFrame(Color clear) { }

    public void FillRectangle(Rect rectangle, Color top, Color bottom) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void DrawText(string text, Vector2 position, float size, Color color) { }

    public void EndFrame() => FramesDrawn++;
}

// CanvasViewport: the fixed portrait canvas letterboxed into the window. Canvas pixels have
// their origin at the top-left and y pointing down; the canvas keeps its aspect ratio and is
// centred, with bars where the window's shape differs.
using System.Numerics;

namespace Engine.Rendering;

public sealed class CanvasViewport
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public CanvasViewport(int windowWidth, int windowHeight)
    {
        Resize(windowWidth, windowHeight);
    }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Window position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; private set; }

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);
        Offset = new Vector2(
            (WindowWidth - (ReferenceWidth * Scale)) / 2f,
            (WindowHeight - (ReferenceHeight * Scale)) / 2f);
    }

    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) => (canvas * Scale) + Offset;
}

// UiSpace: the coordinate spaces of the UI and the conversions between them.
// Canvas space: pixels of the 1080 x 1920 reference canvas, origin bottom-left, y up (what rect
// transforms use). Renderer space: the same pixels with origin top-left, y down (what IRenderer
// takes). World space: the orthographic main camera of size 10, so the canvas is 20 units tall,
// 96 canvas pixels per unit, origin at the canvas centre. Window space: window pixels, y down.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public static class UiSpace
{
    /// <summary>Half the visible height, in world units.</summary>
    public const float CameraSize = 10f;

    public const float PixelsPerUnit = CanvasViewport.ReferenceHeight / (2f * CameraSize);

    public static Vector2 CanvasSize => new(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);

    public static Vector2 CanvasCenter => CanvasSize / 2f;

    /// <summary>Flips y between canvas space and renderer space: a local-to-canvas matrix times this is local-to-renderer.</summary>
    public static Matrix3x2 CanvasToRendererMatrix { get; } =
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, CanvasViewport.ReferenceHeight);

    public static Vector2 WorldToCanvas(Vector2 world) => (world * PixelsPerUnit) + CanvasCenter;

    public static Vector2 CanvasToWorld(Vector2 canvas) => (canvas - CanvasCenter) / PixelsPerUnit;

    public static Vector2 CanvasToRenderer(Vector2 canvas) => new(canvas.X, CanvasViewport.ReferenceHeight - canvas.Y);

    public static Vector2 RendererToCanvas(Vector2 renderer) => new(renderer.X, CanvasViewport.ReferenceHeight - renderer.Y);

    public static Vector2 CanvasToWindow(CanvasViewport viewport, Vector2 canvas)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        return viewport.CanvasToWindow(CanvasToRenderer(canvas));
    }

    public static Vector2 WindowToCanvas(CanvasViewport viewport, Vector2 window)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        return RendererToCanvas(viewport.WindowToCanvas(window));
    }

    public static Vector2 WorldToWindow(CanvasViewport viewport, Vector2 world) => CanvasToWindow(viewport, WorldToCanvas(world));

    public static Vector2 WindowToWorld(CanvasViewport viewport, Vector2 window) => CanvasToWorld(WindowToCanvas(viewport, window));
}

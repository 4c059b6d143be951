// RaylibRenderer: draws canvas-space primitives into the window through Raylib, letterboxed,
// and writes a screenshot of a frame on request.
using System.Numerics;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

public sealed class RaylibRenderer : IRenderer
{
    private static readonly RlColor LetterboxColor = new(40, 22, 48, 255);
    private string? _screenshotPath;

    public CanvasViewport Viewport { get; } = new(1, 1);

    /// <summary>Writes the next finished frame to <paramref name="path"/> as a PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public void BeginFrame(Engine.Rendering.Color clear)
    {
        Viewport.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.BeginDrawing();
        Rl.ClearBackground(LetterboxColor);
        var origin = Viewport.Offset;
        int width = (int)MathF.Round(CanvasViewport.ReferenceWidth * Viewport.Scale);
        int height = (int)MathF.Round(CanvasViewport.ReferenceHeight * Viewport.Scale);
        Rl.DrawRectangle((int)origin.X, (int)origin.Y, width, height, ToRaylib(clear));
        Rl.BeginScissorMode((int)origin.X, (int)origin.Y, width, height);
    }

    public void FillRectangle(Rect rectangle, Engine.Rendering.Color top, Engine.Rendering.Color bottom)
    {
        var topLeft = Viewport.CanvasToWindow(new Vector2(rectangle.X, rectangle.Y));
        var size = new Vector2(rectangle.Width, rectangle.Height) * Viewport.Scale;
        Rl.DrawRectangleGradientV((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), ToRaylib(top), ToRaylib(bottom));
    }

    public void FillCircle(Vector2 center, float radius, Engine.Rendering.Color color) =>
        Rl.DrawCircleV(Viewport.CanvasToWindow(center), radius * Viewport.Scale, ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Engine.Rendering.Color color)
    {
        float scaledSize = size * Viewport.Scale;
        Rl.DrawTextEx(Rl.GetFontDefault(), text, Viewport.CanvasToWindow(position), scaledSize, scaledSize / 10f, ToRaylib(color));
    }

    public void EndFrame()
    {
        Rl.EndScissorMode();
        if (_screenshotPath is not null)
        {
            var image = Rl.LoadImageFromScreen();
            Rl.ExportImage(image, _screenshotPath);
            Rl.UnloadImage(image);
            _screenshotPath = null;
        }
        Rl.EndDrawing();
    }

    internal static RlColor ToRaylib(Engine.Rendering.Color color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}

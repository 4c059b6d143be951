// RaylibRenderer: draws canvas-space primitives into the window through Raylib, letterboxed:
// textured quads (a rotated-rectangle fast path, arbitrary affine quads through rlgl), text from
// rasterised font atlases, nested scissor clips, and a screenshot of a frame on request.
using System.Numerics;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Maps canvas-space drawing calls to window pixels through Viewport's scale and offset, which
/// BeginFrame refreshes from the window size. A frame runs BeginFrame, then draws and balanced
/// clips, then EndFrame. BeginFrame also sets _canvasScissor, the area that clips are cut to and
/// that returns once the last one ends. Draws that carry a transform join it with WindowMatrix, and
/// the joined matrix also decides how much texture detail or which glyph atlas is used.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private static readonly RlColor LetterboxColor = new(40, 22, 48, 255);

    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts = new();
    private readonly ClipStack _clips = new();
    private string? _screenshotPath;
    private Rect _canvasScissor;

    public CanvasViewport Viewport { get; } = new(1, 1);

    /// <summary>Writes the next finished frame to <paramref name="path"/> as a PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>The path of the last screenshot that could not be written, or null.</summary>
    public string? FailedScreenshot { get; private set; }

    public void BeginFrame(Engine.Rendering.Color clear)
    {
        Viewport.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.BeginDrawing();
        // Colours the whole window, bars included; the canvas rectangle drawn below then covers
        // the middle with the clear colour.
        Rl.ClearBackground(LetterboxColor);
        var origin = Viewport.Offset;
        int width = (int)MathF.Round(CanvasViewport.ReferenceWidth * Viewport.Scale);
        int height = (int)MathF.Round(CanvasViewport.ReferenceHeight * Viewport.Scale);
        _canvasScissor = new Rect(origin.X, origin.Y, width, height);
        Rl.DrawRectangle((int)origin.X, (int)origin.Y, width, height, ToRaylib(clear));
        ApplyScissor(_canvasScissor);
    }

    public void FillRectangle(Rect rectangle, Engine.Rendering.Color top, Engine.Rendering.Color bottom)
    {
        var topLeft = Viewport.CanvasToWindow(new Vector2(rectangle.X, rectangle.Y));
        var size = new Vector2(rectangle.Width, rectangle.Height) * Viewport.Scale;
        // Sizes round up, so a rectangle 0.3 pixels high still covers one row.
        Rl.DrawRectangleGradientV((int)topLeft.X, (int)topLeft.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), ToRaylib(top), ToRaylib(bottom));
    }

    public void FillCircle(Vector2 center, float radius, Engine.Rendering.Color color) =>
        Rl.DrawCircleV(Viewport.CanvasToWindow(center), radius * Viewport.Scale, ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Engine.Rendering.Color color)
    {
        float scaledSize = size * Viewport.Scale;
        // Letter spacing is a tenth of the size, the same ratio MeasureText uses; change both
        // together or measured widths stop matching drawn ones.
        Rl.DrawTextEx(Rl.GetFontDefault(), text, Viewport.CanvasToWindow(position), scaledSize, scaledSize / 10f, ToRaylib(color));
    }

    public float MeasureText(string text, float size) =>
        Rl.MeasureTextEx(Rl.GetFontDefault(), text, size, size / 10f).X;

    public Texture LoadTexture(string filePath) => _textures.Load(filePath);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _textures.Create(name, width, height, rgba);

    public void DrawTexture(Texture texture, Rect source, Rect destination, in Matrix3x2 transform, Engine.Rendering.Color tint)
    {
        // With row vectors the left matrix acts first: the caller's transform in canvas space,
        // then the mapping to the window.
        var toWindow = transform * WindowMatrix();
        // The density is worked out from source in file texels before Resolve rewrites source into
        // the stored texture's pixels.
        var native = _textures.Resolve(texture, TexelDensity(source, destination, toWindow), ref source);
        RaylibQuads.Draw(native, source, destination, toWindow, ToRaylib(tint));
    }

    /// <summary>The size <paramref name="texture"/> is kept at in the window's memory.</summary>
    internal (int Width, int Height) StoredSize(Texture texture) => _textures.StoredSize(texture);

    public void DrawText(FontFace font, string text, int start, int length, Vector2 position, float size, in Matrix3x2 transform, Engine.Rendering.Color color)
    {
        var toWindow = transform * WindowMatrix();
        // The root of the determinant's absolute value is the mean scale, unchanged by rotation or
        // mirroring: size 20 stretched 4 by 1 gives 40.
        float onScreen = size * MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant()));
        _fonts.DrawLine(font, text, start, length, position, size, onScreen, toWindow, ToRaylib(color));
    }

    public void BeginClip(Rect rect)
    {
        var windowRect = new Rect(
            (rect.X * Viewport.Scale) + Viewport.Offset.X,
            (rect.Y * Viewport.Scale) + Viewport.Offset.Y,
            rect.Width * Viewport.Scale,
            rect.Height * Viewport.Scale);
        ApplyScissor(_clips.Push(Rect.Intersect(windowRect, _canvasScissor)));
    }

    public void EndClip()
    {
        _clips.Pop();
        ApplyScissor(_clips.Current ?? _canvasScissor);
    }

    public void EndFrame()
    {
        _clips.EnsureEmpty();
        // Left on, the scissor would keep the next frame's clear off the letterbox bars.
        Rl.EndScissorMode();
        if (_screenshotPath is not null)
        {
            // Saved before EndDrawing swaps the buffers, while the finished frame can still be
            // read. The request is dropped even on failure, so it is not retried each frame.
            if (!Screenshot.Save(_screenshotPath))
            {
                FailedScreenshot = _screenshotPath;
            }
            _screenshotPath = null;
        }
        Rl.EndDrawing();
        // Comes after EndDrawing has sent the batched draws, since this may unload textures.
        _textures.EndFrame();
    }

    internal static RlColor ToRaylib(Engine.Rendering.Color color) => new(color.RByte, color.GByte, color.BByte, color.AByte);

    private Matrix3x2 WindowMatrix()
    {
        var matrix = Matrix3x2.CreateScale(Viewport.Scale);
        matrix.Translation = Viewport.Offset;
        return matrix;
    }

    /// <summary>Window pixels per source texel along the more enlarged side of a drawn quad.</summary>
    private static float TexelDensity(Rect source, Rect destination, in Matrix3x2 toWindow)
    {
        if (source.Width <= 0 || source.Height <= 0)
        {
            // Zero still exceeds the -1 of an unread file, so the picture loads, at its least
            // detail.
            return 0;
        }
        // The row's length is the scale along x whatever the rotation: 200 texels drawn 100 wide
        // at scale 0.5 give 0.25.
        float across = new Vector2(toWindow.M11, toWindow.M12).Length() * MathF.Abs(destination.Width) / source.Width;
        float down = new Vector2(toWindow.M21, toWindow.M22).Length() * MathF.Abs(destination.Height) / source.Height;
        float density = MathF.Max(across, down);
        // A degenerate transform still reads the picture, at the least detail.
        return float.IsNaN(density) ? 0 : density;
    }

    private static void ApplyScissor(Rect rect)
    {
        // Edges round outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to
        // 21.
        int left = (int)MathF.Floor(rect.X);
        int top = (int)MathF.Floor(rect.Y);
        int right = (int)MathF.Ceiling(rect.Right);
        int bottom = (int)MathF.Ceiling(rect.Bottom);
        Rl.EndScissorMode();
        Rl.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

// DrawRecorder: the renderer UI graphics draw through. Each call goes to the host's renderer and
// into the list of the object being drawn, so that the painter can draw that object again from
// the list while nothing under it changes. A log, when set, gets every call of the frame, drawn
// or kept: checking the kept drawing compares it with the log of a fresh one.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Painting;

internal sealed class DrawRecorder(IRenderer inner) : IRenderer
{
    /// <summary>The kept calls of the object being drawn; null keeps nothing.</summary>
    public List<DrawCommand>? Target { get; set; }

    /// <summary>Every call, drawn or kept, in order; null logs nothing.</summary>
    public List<DrawCommand>? Log { get; set; }

    /// <summary>False keeps the calls from the host's renderer.</summary>
    public bool Forward { get; set; } = true;

    public CanvasViewport Viewport => inner.Viewport;

    public void BeginFrame(Color clear) => inner.BeginFrame(clear);

    public void EndFrame() => inner.EndFrame();

    public float MeasureText(string text, float size) => inner.MeasureText(text, size);

    public Texture LoadTexture(string filePath) => inner.LoadTexture(filePath);

    public Texture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => inner.CreateTexture(name, width, height, rgba);

    public void DrawTexture(Texture texture, Rect source, Rect destination, in Matrix3x2 transform, Color tint)
    {
        if (Forward)
        {
            inner.DrawTexture(texture, source, destination, transform, tint);
        }
        if (Keeping)
        {
            Keep(new DrawCommand(DrawCommandKind.Texture, Texture: texture, Source: source, Destination: destination, Transform: transform, Color: tint));
        }
    }

    public void DrawText(FontFace font, string text, int start, int length, Vector2 position, float size, in Matrix3x2 transform, Color color)
    {
        if (Forward)
        {
            inner.DrawText(font, text, start, length, position, size, transform, color);
        }
        if (Keeping)
        {
            Keep(new DrawCommand(DrawCommandKind.FontText, Font: font, Text: text, Start: start, Length: length, Position: position, Size: size, Transform: transform, Color: color));
        }
    }

    public void DrawText(string text, Vector2 position, float size, Color color) =>
        Emit(new DrawCommand(DrawCommandKind.PlainText, Text: text, Position: position, Size: size, Color: color));

    public void FillRectangle(Rect rectangle, Color top, Color bottom) =>
        Emit(new DrawCommand(DrawCommandKind.Rectangle, Destination: rectangle, Color: top, SecondColor: bottom));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Emit(new DrawCommand(DrawCommandKind.Circle, Position: center, Size: radius, Color: color));

    public void BeginClip(Rect rect) => Emit(new DrawCommand(DrawCommandKind.BeginClip, Destination: rect));

    public void EndClip() => Emit(new DrawCommand(DrawCommandKind.EndClip));

    /// <summary>Passes a kept call on to the host's renderer, as if the graphic had made it again.</summary>
    public void Replay(in DrawCommand command)
    {
        Log?.Add(command);
        if (Forward)
        {
            command.Replay(inner);
        }
    }

    // The two calls every graphic makes are passed on as they are; a command is built only to be kept.
    private bool Keeping => Target is not null || Log is not null;

    private void Keep(in DrawCommand command)
    {
        Target?.Add(command);
        Log?.Add(command);
    }

    private void Emit(in DrawCommand command)
    {
        if (Forward)
        {
            command.Replay(inner);
        }
        Keep(command);
    }
}

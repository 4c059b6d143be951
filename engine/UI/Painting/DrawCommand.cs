// DrawCommand: one call a UI graphic made to the renderer, kept with its arguments so that a part
// of the tree that has not changed since it was drawn can be drawn again without being worked out.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Painting;

internal readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Texture? Texture = null,
    FontFace? Font = null,
    string? Text = null,
    int Start = 0,
    int Length = 0,
    Rect Source = default,
    Rect Destination = default,
    Matrix3x2 Transform = default,
    Color Color = default,
    Color SecondColor = default,
    Vector2 Position = default,
    float Size = 0f)
{
    public void Replay(IRenderer renderer)
    {
        switch (Kind)
        {
            case DrawCommandKind.Texture:
                renderer.DrawTexture(Texture!, Source, Destination, Transform, Color);
                break;
            case DrawCommandKind.FontText:
                renderer.DrawText(Font!, Text!, Start, Length, Position, Size, Transform, Color);
                break;
            case DrawCommandKind.PlainText:
                renderer.DrawText(Text!, Position, Size, Color);
                break;
            case DrawCommandKind.Rectangle:
                renderer.FillRectangle(Destination, Color, SecondColor);
                break;
            case DrawCommandKind.Circle:
                renderer.FillCircle(Position, Size, Color);
                break;
            case DrawCommandKind.BeginClip:
                renderer.BeginClip(Destination);
                break;
            case DrawCommandKind.EndClip:
                renderer.EndClip();
                break;
        }
    }
}

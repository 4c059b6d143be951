// DrawCommandKind: which renderer call a DrawCommand stands for.
namespace Engine.UI.Painting;

internal enum DrawCommandKind
{
    Texture,
    FontText,
    PlainText,
    Rectangle,
    Circle,
    BeginClip,
    EndClip,
}

// FillOrigin: the edge a filled image grows from; Left and Right fill across, Bottom and Top fill up or down.
namespace Engine.UI;

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

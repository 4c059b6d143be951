// EUILayer: the four drawing layers of the UI manager, lowest first.
namespace Halvex;

public enum EUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}

// AdViewPosition: where a banner or medium rectangle sits on the screen.
namespace Sdk.AppLovin;

public enum AdViewPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

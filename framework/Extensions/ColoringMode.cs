// ColoringMode: how ColorHelper.Colorize mixes a target colour into a source colour.
namespace Halvex;

public enum ColoringMode
{
    Tint = 0,
    Multiply = 1,
    Replace = 2,
    ReplaceKeepAlpha = 3,
    Add = 4,
}

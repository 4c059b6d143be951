// Nine-slice border insets of a UI picture, in pixels of the picture.
namespace ContentGen.Ui;

internal sealed record Insets(int Left, int Top, int Right, int Bottom)
{
    public static Insets All(int v) => new(v, v, v, v);
}

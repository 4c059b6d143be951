// Padding: space kept free inside a layout group's edges, in canvas pixels.
namespace Engine.UI.Layout;

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

// ImageType: how an image puts its sprite into its rectangle.
namespace Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle (or fitted, with PreserveAspect).</summary>
    Simple,

    /// <summary>Nine-slice: corners at their size, edges stretched along one axis, centre both ways.</summary>
    Sliced,

    /// <summary>A part of the sprite by FillAmount, from the fill origin (progress bars).</summary>
    Filled,
}

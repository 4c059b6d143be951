// LayoutElement: overrides what a layout group takes as a child's preferred size, or keeps the
// child out of the layout altogether.
using Engine.Core;

namespace Engine.UI.Layout;

public sealed class LayoutElement : Component
{
    /// <summary>Preferred width; negative means "ask the content".</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height; negative means "ask the content".</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The group leaves this child where it is.</summary>
    public bool IgnoreLayout { get; set; }
}

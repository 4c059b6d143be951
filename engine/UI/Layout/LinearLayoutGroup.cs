// LinearLayoutGroup: children in a row or a column with spacing; optionally sized to their
// preferred size along the axis, stretched across it, or expanded to share the free space.
namespace Engine.UI.Layout;

/// <summary>
/// Places children one after another along the axis a subclass picks, and aligns or fills them
/// across it. Arrange measures first and places second, because both the shared free space and the
/// starting point depend on the total length. Preferred measures children by the same rule to
/// report the group's own size, so a change to one measurement belongs in both.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Main-axis sizes from Arrange's measuring pass, before any free space is added; index i
    /// matches children[i]. Refilled on each pass that has children, so the list's storage is
    /// reused.
    /// </summary>
    private readonly List<float> _sizes = [];

    public float Spacing { get; set; }

    /// <summary>Set children's widths (to their preferred width, or the full width across a column).</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>With control: share free space along the axis, or fill the width across it.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>
    /// Has an effect only while ChildControlHeight is on; the width pair works the same way.
    /// </summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int Axis { get; }

    public override float PreferredWidth => Preferred(0);

    public override float PreferredHeight => Preferred(1);

    internal override void Arrange()
    {
        var children = LaidOutChildren();
        if (children.Count == 0)
        {
            return;
        }
        var inner = LayoutSizes.Inner(RectTransform.Rect, Padding);
        float mainAvailable = Axis == 0 ? inner.Width : inner.Height;
        float crossAvailable = Axis == 0 ? inner.Height : inner.Width;
        _sizes.Clear();
        float used = Spacing * (children.Count - 1);
        foreach (var child in children)
        {
            float size = Controls(Axis) ? LayoutSizes.Preferred(child, Axis) : Current(child, Axis);
            _sizes.Add(size);
            used += size;
        }
        // Equal share of the leftover length. Three children of 100 with spacing 10 use 320; in
        // 410 each gets 30 more and ends at 130. Children that already overflow get 0 and are not
        // shrunk.
        float extra = Controls(Axis) && Expands(Axis) && used < mainAvailable ? (mainAvailable - used) / children.Count : 0f;
        // Alignment must see the expanded length: once space is shared out, the row or column
        // fills the axis and no slack remains.
        used += extra * children.Count;
        float mainFraction = Axis == 0 ? LayoutSizes.HorizontalFraction(ChildAlignment) : LayoutSizes.VerticalFraction(ChildAlignment);
        float crossFraction = Axis == 0 ? LayoutSizes.VerticalFraction(ChildAlignment) : LayoutSizes.HorizontalFraction(ChildAlignment);
        float position = LayoutSizes.Align(mainAvailable, used, mainFraction);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float main = _sizes[i] + extra;
            int cross = 1 - Axis;
            // An uncontrolled child keeps its current cross size, even with force expand on.
            float crossSize = !Controls(cross) ? Current(child, cross) : Expands(cross) ? crossAvailable : LayoutSizes.Preferred(child, cross);
            float crossAt = LayoutSizes.Align(crossAvailable, crossSize, crossFraction);
            if (Axis == 0)
            {
                LayoutSizes.Place(child, inner.X + position, inner.Y + crossAt, main, crossSize);
            }
            else
            {
                LayoutSizes.Place(child, inner.X + crossAt, inner.Y + position, crossSize, main);
            }
            position += main + Spacing;
        }
    }

    /// <summary>
    /// Sums sizes along the layout axis and takes the largest across it, then adds padding. A
    /// column of heights 40 and 60 with spacing 10 and vertical padding 10 gives 120; with no
    /// children only the padding remains.
    /// </summary>
    private float Preferred(int axis)
    {
        var children = LaidOutChildren();
        float total = 0;
        foreach (var child in children)
        {
            float size = Controls(axis) ? LayoutSizes.Preferred(child, axis) : Current(child, axis);
            total = axis == Axis ? total + size : MathF.Max(total, size);
        }
        if (axis == Axis && children.Count > 1)
        {
            total += Spacing * (children.Count - 1);
        }
        return total + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private static float Current(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}

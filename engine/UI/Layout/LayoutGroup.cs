// LayoutGroup: a component that places its object's active children; the layout pass calls
// Arrange once per frame, parent-first. Children are positioned from the top-left corner.
using Engine.Core;

namespace Engine.UI.Layout;

public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> _children = [];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    protected RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    internal abstract void Arrange();

    /// <summary>The children the group places, in sibling order (a reused list).</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        _children.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!LayoutSizes.Ignored(children[i]) && children[i].GetComponent<RectTransform>() is { } child)
            {
                _children.Add(child);
            }
        }
        return _children;
    }
}

// ContentSizeFitter: sizes its own rectangle to the preferred size of the content on the same
// object (a layout group first, else a text or an image): width first, then height, since a
// wrapped text's height depends on its width.
using Engine.Core;

namespace Engine.UI.Layout;

public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        var content = LayoutSizes.ContentOf(SceneObject);
        var rect = GetComponent<RectTransform>();
        if (content is null || rect is null)
        {
            return;
        }
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rect.SetSize(rect.Size with { X = content.PreferredWidth });
        }
        if (VerticalFit == FitMode.PreferredSize)
        {
            rect.SetSize(rect.Size with { Y = content.PreferredHeight });
        }
    }
}

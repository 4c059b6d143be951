// ViewPage: the opening every view template shares: the template's root becomes a page that fills
// its layer and carries the view, which lives in the layer given.
using Engine.Core;
using Engine.UI;

namespace Halvex;

public static class ViewPage
{
    /// <summary>Makes <paramref name="root"/> a stretched page with a <typeparamref name="T"/> view of <paramref name="layer"/>.</summary>
    public static (RectTransform Page, T View) Create<T>(SceneObject root, EUILayer layer) where T : BaseUIView, new()
    {
        ArgumentNullException.ThrowIfNull(root);
        var page = root.AddComponent<RectTransform>().Stretched();
        var view = root.AddComponent<T>();
        view.UILayer = layer;
        return (page, view);
    }
}

// UIManager lookups: open views by path or layer. Searches go layer by layer from the bottom and,
// inside a layer, oldest first; lists handed out are fresh copies, safe to close views from.
namespace Halvex;

public sealed partial class UIManager
{
    public bool IsSpecificViewShown(string path, out BaseUIView? view)
    {
        view = GetOpenedView(path);
        return view is not null;
    }

    public BaseUIView? GetOpenedView(string path)
    {
        foreach (var layer in Layers)
        {
            foreach (var view in _openedView[layer])
            {
                if (view.Identifier == path)
                {
                    return view;
                }
            }
        }
        return null;
    }

    public T? GetOpenedView<T>(string path) where T : BaseUIView => GetOpenedView(path) as T;

    public List<BaseUIView> GetOpenedViews(string path) => [.. GetAllOpenedViews().Where(view => view.Identifier == path)];

    public List<BaseUIView> GetAllOpenedViews() => [.. Layers.SelectMany(layer => _openedView[layer])];

    public List<BaseUIView> GetOpenedViewsInLayer(EUILayer layer) => [.. _openedView[layer]];

    public BaseUIView? GetCurrentViewInLayer(EUILayer layer)
    {
        var opened = _openedView[layer];
        return opened.Count > 0 ? opened[^1] : null;
    }

    /// <summary>The newest view of <paramref name="topLayer"/>, else of the next lower layer with one.</summary>
    public BaseUIView? GetCurrentView(EUILayer topLayer)
    {
        for (var layer = topLayer; layer >= EUILayer.Background; layer--)
        {
            if (GetCurrentViewInLayer(layer) is { } view)
            {
                return view;
            }
        }
        return null;
    }

    public bool IsPopupShown() => _openedView[EUILayer.Popup].Count > 0;
}

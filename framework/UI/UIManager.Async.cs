// UIManager asynchronous forms: the template is loaded without blocking the frame, then the view
// is cached or opened exactly as the synchronous forms do. The loads run as tasks of the manager.
using System.Collections;

namespace Halvex;

public sealed partial class UIManager
{
    /// <summary>Caches one instance once the template has loaded; the result is false when one is
    /// cached already (and not forced) or the template is missing.</summary>
    public UIRequest<bool> TryCacheViewAsync(string path, bool forceCacheMultiple)
    {
        var request = new UIRequest<bool>();
        if (!PrepareCache(path, forceCacheMultiple))
        {
            request.Complete(false);
            return request;
        }
        StartTask(CRCacheView(path, request));
        return request;
    }

    public UIRequest<BaseUIView> OpenAsync(string path, Action<BaseUIView>? onOpened, bool controlInteract) =>
        OpenAsync<BaseUIView>(path, onOpened, controlInteract);

    /// <summary>Loads and opens; with <paramref name="controlInteract"/> input is blocked meanwhile.
    /// The result is the view, or null when the template is missing.</summary>
    public UIRequest<T> OpenAsync<T>(string path, Action<T>? onOpened, bool controlInteract) where T : BaseUIView
    {
        var request = new UIRequest<T>();
        StartTask(CROpen(path, onOpened, controlInteract, request));
        return request;
    }

    private IEnumerator CRCacheView(string path, UIRequest<bool> request)
    {
        var load = Host.Templates.LoadAsync(TemplatePath(ResourceRootPath, path));
        while (!load.IsDone)
        {
            yield return null;
        }
        if (load.Template is null)
        {
            request.Complete(false);
            yield break;
        }
        CacheInstance(path, load.Template);
        request.Complete(true);
    }

    private IEnumerator CROpen<T>(string path, Action<T>? onOpened, bool controlInteract, UIRequest<T> request) where T : BaseUIView
    {
        if (controlInteract)
        {
            DisableInteract(this);
        }
        yield return TryCacheViewAsync(path, false);
        if (controlInteract)
        {
            EnableInteract(this, false);
        }
        request.Complete(OpenViewFromCached(path, onOpened));
    }
}

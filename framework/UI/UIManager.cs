// UIManager: opens and closes every view by path. Views live in four layer containers under the
// manager's canvas; closed views stay hidden in a per-path cache and are reused newest first.
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Halvex;

public sealed partial class UIManager : SingletonMono<UIManager>
{
    public const string DefaultResourceRootPath = "UI";

    private static readonly EUILayer[] Layers = Enum.GetValues<EUILayer>();

    private readonly Dictionary<string, Stack<BaseUIView>> _cachedView = new(StringComparer.Ordinal);
    private readonly Dictionary<EUILayer, List<BaseUIView>> _openedView = [];
    private readonly Dictionary<EUILayer, RectTransform> _layerRectTfDict = [];
    private SceneObject? _staging;

    public static event Action<BaseUIView>? OnOpenedView
    {
        add => FlowEvents.OnOpenedView += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnOpenedView -= value;
    }

    public static event Action<BaseUIView>? OnClosedView
    {
        add => FlowEvents.OnClosedView += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnClosedView -= value;
    }

    /// <summary>Folder of the view templates; a template's path is this joined with the view path.</summary>
    public string ResourceRootPath { get; set; } = DefaultResourceRootPath;

    /// <summary>The manager's drawing root.</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The full-screen container of a layer.</summary>
    public RectTransform GetLayer(EUILayer layer) => _layerRectTfDict[layer];

    /// <summary>The template path of a view path under a root folder.</summary>
    public static string TemplatePath(string rootPath, string viewPath) =>
        string.IsNullOrEmpty(rootPath) ? viewPath : rootPath.TrimEnd('/') + "/" + viewPath;

    public BaseUIView Open(string path, Action<BaseUIView>? onOpened) => Open<BaseUIView>(path, onOpened);

    public T Open<T>(string path, Action<T>? onOpened) where T : BaseUIView
    {
        TryCacheView(path, false);
        return OpenViewFromCached(path, onOpened)!;
    }

    /// <summary>Creates one hidden instance of the path unless one is cached already (or <paramref name="forceCacheMultiple"/>).
    /// A path with no template throws, leaving the path's empty cache stack.</summary>
    public bool TryCacheView(string path, bool forceCacheMultiple)
    {
        if (!PrepareCache(path, forceCacheMultiple))
        {
            return false;
        }
        var template = Host.Templates.Load(TemplatePath(ResourceRootPath, path))
            ?? throw new InvalidOperationException($"No view template is registered at '{TemplatePath(ResourceRootPath, path)}'.");
        CacheInstance(path, template);
        return true;
    }

    /// <summary>Shows the most recently cached instance of the path; null when none is cached.</summary>
    public T? OpenViewFromCached<T>(string path, Action<T>? onOpened) where T : BaseUIView
    {
        if (!_cachedView.TryGetValue(path, out var stack) || stack.Count == 0)
        {
            return null;
        }
        var cached = stack.Peek();
        var view = cached as T ?? throw new InvalidCastException($"The view at '{path}' is a {cached.GetType().Name}, not a {typeof(T).Name}.");
        stack.Pop();
        view.SceneObject.SetActive(true);
        view.SceneObject.SetAsLastSibling();
        view.OnOpen();
        _openedView[view.UILayer].Add(view);
        onOpened?.Invoke(view);
        OwnEvents.OnOpenedView?.Invoke(view);
        return view;
    }

    /// <summary>Closes one open view: cached hidden for reuse, or destroyed. False when it is not open.</summary>
    public bool Close(BaseUIView view, bool destroy)
    {
        ArgumentNullException.ThrowIfNull(view);
        var opened = _openedView[view.UILayer];
        int index = opened.IndexOf(view);
        if (index < 0)
        {
            return false;
        }
        view.OnClose();
        opened.RemoveAt(index);
        if (destroy)
        {
            view.SceneObject.Destroy();
        }
        else
        {
            view.SceneObject.SetActive(false);
            CacheStack(view.Identifier).Push(view);
        }
        OwnEvents.OnClosedView?.Invoke(view);
        return true;
    }

    /// <summary>Closes the first open view with the path (lowest layer, oldest first).</summary>
    public bool Close(string path, bool destroy) => IsSpecificViewShown(path, out var view) && Close(view!, destroy);

    public void CloseCurrentInLayer(EUILayer layer, bool destroy)
    {
        if (GetCurrentViewInLayer(layer) is { } view)
        {
            Close(view, destroy);
        }
    }

    public void CloseAll(string path, bool destroy, IReadOnlyCollection<BaseUIView>? ignoreList)
    {
        foreach (var view in GetOpenedViews(path))
        {
            if (ignoreList is null || !ignoreList.Contains(view))
            {
                Close(view, destroy);
            }
        }
    }

    public void CloseAllInLayer(EUILayer layer, bool destroy, IReadOnlyCollection<BaseUIView>? ignoreList)
    {
        foreach (var view in GetOpenedViewsInLayer(layer))
        {
            if (ignoreList is null || !ignoreList.Contains(view))
            {
                Close(view, destroy);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(I, this))
        {
            return;
        }
        Canvas = GetComponent<Canvas>() ?? AddComponent<Canvas>();
        foreach (var layer in Layers)
        {
            var container = UiFactory.CreateRect(Canvas, layer.ToString()).StretchFullParent();
            container.AddComponent<Canvas>();
            _layerRectTfDict[layer] = container;
            _openedView[layer] = [];
        }
        _staging = new SceneObject("Staging", SceneObject);
        _staging.SetActive(false);
        AddComponent<CanvasGroup>();
        SceneObject.SetLayerRecursively(SceneObject.Layer);
    }

    // Makes sure the path has a stack; false when an instance is cached and no second one is wanted.
    private bool PrepareCache(string path, bool forceCacheMultiple)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return CacheStack(path).Count == 0 || forceCacheMultiple;
    }

    // Builds the instance under the inactive staging object, so that nothing in it wakes before
    // it is first shown, then moves it, hidden, into the layer its template names.
    private void CacheInstance(string path, Engine.Resources.Template template)
    {
        var root = _staging is null ? template.InstantiateRoot() : template.Instantiate(_staging);
        var view = root.GetComponent<BaseUIView>();
        if (view is null)
        {
            root.Destroy();
            throw new InvalidOperationException($"The template at '{template.Path}' has no view component on its root.");
        }
        root.SetActive(false);
        root.SetParent(_layerRectTfDict[view.UILayer].SceneObject);
        view.Identifier = path;
        CacheStack(path).Push(view);
    }

    private Stack<BaseUIView> CacheStack(string path)
    {
        if (!_cachedView.TryGetValue(path, out var stack))
        {
            stack = new Stack<BaseUIView>();
            _cachedView.Add(path, stack);
        }
        return stack;
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(UIManager)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<BaseUIView>? OnOpenedView;
        public Action<BaseUIView>? OnClosedView;
    }
}

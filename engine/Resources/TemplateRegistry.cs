// TemplateRegistry: templates registered by resource path, loaded synchronously or asynchronously.
using Engine.Core;

namespace Engine.Resources;

public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly List<TemplateLoadRequest> _pending = [];
    private readonly GameHost _host;

    internal TemplateRegistry(GameHost host)
    {
        _host = host;
    }

    public void Register(string path, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        _templates[path] = new Template(_host, path, build);
    }

    public bool Exists(string path) => _templates.ContainsKey(path);

    /// <summary>The template registered under <paramref name="path"/>, or null.</summary>
    public Template? Load(string path) => _templates.GetValueOrDefault(path);

    /// <summary>Loads on the next frame; wait on the request or listen to its completion.</summary>
    public TemplateLoadRequest LoadAsync(string path)
    {
        var request = new TemplateLoadRequest(path, _host.Time.FrameCount + 1);
        _pending.Add(request);
        return request;
    }

    internal void ProcessPending()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.DueFrame <= _host.Time.FrameCount)
            {
                _pending.RemoveAt(i--);
                request.Complete(Load(request.Path));
            }
        }
    }
}

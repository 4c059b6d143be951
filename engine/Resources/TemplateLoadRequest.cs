// TemplateLoadRequest: an asynchronous template load that finishes on a later frame.
using Engine.Tasks;

namespace Engine.Resources;

public sealed class TemplateLoadRequest : IWaitCondition
{
    internal TemplateLoadRequest(string path, long dueFrame)
    {
        Path = path;
        DueFrame = dueFrame;
    }

    public string Path { get; }

    internal long DueFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>The template once done; null when no template is registered under the path.</summary>
    public Template? Template { get; private set; }

    public event Action<TemplateLoadRequest>? Completed;

    internal void Complete(Template? template)
    {
        Template = template;
        IsDone = true;
        Completed?.Invoke(this);
    }

    bool IWaitCondition.KeepWaiting => !IsDone;
}

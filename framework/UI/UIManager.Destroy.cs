// UIManager freeing: destroying cached instances by path, all of them, or every view marked as
// one that may be destroyed.
namespace Halvex;

public sealed partial class UIManager
{
    /// <summary>Destroys every cached instance in the stacks whose newest instance has the path.</summary>
    public void DestroyCachedViews(string path) => DestroyCached(top => top.Identifier == path);

    public void DestroyAllCachedViews() => DestroyCached(static _ => true);

    public void DestroyAllViewCanDestroy(bool includeOpened, bool includeCached)
    {
        if (includeOpened)
        {
            foreach (var view in GetAllOpenedViews().Where(static view => view.CanDestroy))
            {
                Close(view, destroy: true);
            }
        }
        if (includeCached)
        {
            DestroyCached(static top => top.CanDestroy);
        }
    }

    // Empties every non-empty stack whose top instance matches, then destroys what was taken.
    private void DestroyCached(Func<BaseUIView, bool> matchesTop)
    {
        var taken = new List<BaseUIView>();
        foreach (var stack in _cachedView.Values)
        {
            if (stack.Count > 0 && matchesTop(stack.Peek()))
            {
                taken.AddRange(stack);
                stack.Clear();
            }
        }
        foreach (var view in taken)
        {
            view.SceneObject.Destroy();
        }
    }
}

// HookList: running components in the order they began running: all of them, or those with one
// frame hook (Start, Update or LateUpdate), so that a frame's loop visits only those. A component that stops
// running leaves its entry behind, known by an old run number, and the entry is swept out at the
// end of the frame; running again adds a new entry at the end, as it joins the running list.
namespace Engine.Core;

internal sealed class HookList
{
    private readonly List<Entry> _entries = [];
    private bool _stale;

    public int Count => _entries.Count;

    public void Add(Component component) => _entries.Add(new Entry(component, component.RunNumber));

    /// <summary>The component of entry <paramref name="index"/>, or null when it has stopped running since.</summary>
    public Component? At(int index)
    {
        var entry = _entries[index];
        return entry.Component.IsRunning && entry.Component.RunNumber == entry.Run ? entry.Component : null;
    }

    /// <summary>A component stopped running: some entry may now be out of date.</summary>
    public void MarkStale() => _stale = true;

    public void RemoveFirst(int count) => _entries.RemoveRange(0, count);

    public void Sweep()
    {
        if (_stale)
        {
            _entries.RemoveAll(static entry => !entry.Component.IsRunning || entry.Component.RunNumber != entry.Run);
            _stale = false;
        }
    }

    private readonly record struct Entry(Component Component, int Run);
}

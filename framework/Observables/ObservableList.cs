// ObservableList: a list that raises OnListChanged after every change, with a live read-only
// view of the list and the items the change touched. The storage changes completely first,
// then the changed items are gathered, then the event is raised once.
namespace Halvex;

public sealed class ObservableList<T>
{
    private List<T> _list;

    public ObservableList()
    {
        _list = [];
    }

    /// <summary>Uses <paramref name="initList"/> itself as the storage.</summary>
    public ObservableList(List<T> initList)
    {
        ArgumentNullException.ThrowIfNull(initList);
        _list = initList;
    }

    /// <summary>The list after the change (live) and the items the change touched.</summary>
    public event Action<IReadOnlyList<T>, List<T>>? OnListChanged;

    /// <summary>A live read-only view of the storage.</summary>
    public IReadOnlyList<T> ReadOnlyList => _list.AsReadOnly();

    public int Count => _list.Count;

    public T this[int index]
    {
        get => _list[index];
        set
        {
            var current = _list[index];
            if (current is not null && EqualityComparer<T>.Default.Equals(current, value))
            {
                return;
            }
            _list[index] = value;
            NotifyIfWatched(value);
        }
    }

    public bool Contains(T value) => _list.Contains(value);

    public int IndexOf(T item) => _list.IndexOf(item);

    public void ForEach(Action<T> action) => _list.ForEach(action);

    public void Add(T item)
    {
        _list.Add(item);
        NotifyIfWatched(item);
    }

    public void AddRange(IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _list.AddRange(collection);
        if (OnListChanged is not null)
        {
            Notify([.. collection]);
        }
    }

    public void Insert(int index, T item)
    {
        _list.Insert(index, item);
        NotifyIfWatched(item);
    }

    public void InsertRange(int index, IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _list.InsertRange(index, collection);
        if (OnListChanged is not null)
        {
            Notify([.. collection]);
        }
    }

    /// <summary>Removes the first equal element, if any; the event reports the item either way.</summary>
    public void Remmove(T item)
    {
        _list.Remove(item);
        NotifyIfWatched(item);
    }

    public void RemoveAt(int index)
    {
        var removed = _list[index];
        _list.RemoveAt(index);
        NotifyIfWatched(removed);
    }

    public void RemoveRange(int index, int count)
    {
        var removed = _list.GetRange(index, count);
        _list.RemoveRange(index, count);
        Notify(removed);
    }

    /// <summary>Removes every matching element; the event is raised even when none matched.</summary>
    public void RemoveAll(Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var removed = new List<T>();
        foreach (var item in _list.ToArray())
        {
            if (predicate(item))
            {
                _list.Remove(item);
                removed.Add(item);
            }
        }
        Notify(removed);
    }

    public void Clear()
    {
        var former = OnListChanged is null ? null : new List<T>(_list);
        _list.Clear();
        if (former is not null)
        {
            Notify(former);
        }
    }

    /// <summary>Replaces the storage by <paramref name="list"/>; the event reports the former storage itself.</summary>
    public void ForceSetList(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var former = _list;
        _list = list;
        Notify(former);
    }

    public void SetListWithoutNotify(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _list = list;
    }

    private void NotifyIfWatched(T changed)
    {
        if (OnListChanged is not null)
        {
            Notify([changed]);
        }
    }

    private void Notify(List<T> changed) => OnListChanged?.Invoke(_list.AsReadOnly(), changed);
}

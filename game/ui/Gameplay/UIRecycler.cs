// UIRecycler: keeps hidden UI pieces of one kind for reuse: a taken piece is shown, a returned one
// hidden and kept, and pieces beyond the kept maximum are destroyed. A piece returned twice is an error.
using Engine.Core;

namespace DivavAro.UI;

public sealed class UIRecycler<T> where T : Component
{
    public const int DEFAULT_CAPACITY = 10;
    public const int DEFAULT_MAX_SIZE = 10000;

    private readonly Func<T> _create;
    private readonly Stack<T> _free;
    private readonly HashSet<T> _freeSet;
    private readonly int _maxSize;

    /// <param name="create">Makes a new piece when none is free.</param>
    /// <param name="capacity">Free pieces room is made for at first.</param>
    /// <param name="maxSize">Free pieces kept at most.</param>
    public UIRecycler(Func<T> create, int capacity = DEFAULT_CAPACITY, int maxSize = DEFAULT_MAX_SIZE)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
        _free = new Stack<T>(capacity);
        _freeSet = new HashSet<T>(capacity, ReferenceEqualityComparer.Instance);
        _maxSize = maxSize;
    }

    /// <summary>Pieces waiting for reuse.</summary>
    public int CountInactive => _free.Count;

    /// <summary>A free piece (or a new one), shown.</summary>
    public T Get()
    {
        T piece;
        do
        {
            piece = _free.Count > 0 ? _free.Pop() : _create();
            _freeSet.Remove(piece);
        }
        while (piece == null);
        piece.SceneObject.SetActive(true);
        return piece;
    }

    /// <summary>Hides the piece and keeps it, or destroys it when the recycler is full.</summary>
    public void Release(T piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (!_freeSet.Add(piece))
        {
            throw new InvalidOperationException($"'{piece.SceneObject.Name}' was returned to the recycler twice.");
        }
        piece.SceneObject.SetActive(false);
        if (_free.Count >= _maxSize)
        {
            _freeSet.Remove(piece);
            piece.SceneObject.Destroy();
            return;
        }
        _free.Push(piece);
    }
}

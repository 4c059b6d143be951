// WeightedList: items with positive integer weights; Next picks one with probability proportional
// to its weight in constant time. Vose's alias tables, in integers scaled by the item count, are
// rebuilt after every change, so bulk operations are cheaper than item-by-item changes.
using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Hosting;
using Engine.Randomness;

namespace Halvex;

public sealed class WeightedList<T> : IEnumerable<T>
{
    private readonly List<T> _list = [];
    private readonly List<int> _weights = [];
    private readonly List<int> _probabilities = [];
    private readonly List<int> _alias = [];
    private readonly GlobalRandom _rand;
    private int _totalWeight;
    private bool _areAllProbabilitiesIdentical;
    private int _minWeight;
    private int _maxWeight;

    /// <summary>An empty list drawing from <paramref name="rand"/>, or from the flow host's generator when null.</summary>
    public WeightedList(GlobalRandom? rand = null)
    {
        _rand = rand ?? HostFlow.Host?.Random ?? new GlobalRandom(Environment.TickCount);
        Recalculate();
    }

    /// <summary>A list of <paramref name="listItems"/> with their weights as given (no policy): pass positive weights.</summary>
    public WeightedList(IEnumerable<WeightedListItem<T>> listItems, GlobalRandom? rand = null)
        : this(rand)
    {
        ArgumentNullException.ThrowIfNull(listItems);
        foreach (var entry in listItems)
        {
            _list.Add(entry._item);
            _weights.Add(entry._weight);
        }
        Recalculate();
    }

    public WeightErrorHandlingType BadWeightErrorHandling { get; set; } = WeightErrorHandlingType.SetWeightToOne;

    public int TotalWeight => _totalWeight;

    public int MinWeight => _minWeight;

    public int MaxWeight => _maxWeight;

    public int Count => _list.Count;

    public IReadOnlyList<T> Items => _list.AsReadOnly();

    public T this[int index] => _list[index];

    /// <summary>One item drawn by weight: one draw when all weights are equal, else two (index, then threshold).</summary>
    public T Next()
    {
        if (_list.Count == 0)
        {
            return default!;
        }
        int index = _rand.Range(0, _list.Count);
        if (_areAllProbabilitiesIdentical)
        {
            return _list[index];
        }
        if (_totalWeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(TotalWeight), _totalWeight, "The total weight must be positive to draw; pass positive weights to the constructor.");
        }
        int threshold = _rand.Range(0, _totalWeight);
        return threshold < _probabilities[index] ? _list[index] : _list[_alias[index]];
    }

    public int IndexOf(T item) => _list.IndexOf(item);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int GetWeightOf(T item) => GetWeightAtIndex(IndexOf(item));

    public int GetWeightAtIndex(int index) => _weights[index];

    public void Add(T item, int weight)
    {
        int fixedWeight = FixWeight(weight);
        _list.Add(item);
        _weights.Add(fixedWeight);
        Recalculate();
    }

    /// <summary>Appends every entry; a rejected weight rejects the whole batch, leaving the list as it was.</summary>
    public void Add(IEnumerable<WeightedListItem<T>> listItems)
    {
        ArgumentNullException.ThrowIfNull(listItems);
        var entries = listItems.ToList();
        var fixedWeights = entries.ConvertAll(entry => FixWeight(entry._weight));
        _list.AddRange(entries.Select(entry => entry._item));
        _weights.AddRange(fixedWeights);
        Recalculate();
    }

    public void Insert(int index, T item, int weight)
    {
        int fixedWeight = FixWeight(weight);
        _list.Insert(index, item);
        _weights.Insert(index, fixedWeight);
        Recalculate();
    }

    /// <summary>Removes <paramref name="item"/>; an absent item fails with the list's out-of-range error.</summary>
    public void Remove(T item) => RemoveAt(IndexOf(item));

    public void RemoveAt(int index)
    {
        _list.RemoveAt(index);
        _weights.RemoveAt(index);
        Recalculate();
    }

    public void Clear()
    {
        _list.Clear();
        _weights.Clear();
        Recalculate();
    }

    public void SetWeight(T item, int newWeight) => SetWeightAtIndex(IndexOf(item), FixWeight(newWeight));

    public void SetWeightAtIndex(int index, int newWeight)
    {
        int fixedWeight = FixWeight(newWeight);
        _weights[index] = fixedWeight;
        Recalculate();
    }

    public void AddWeightToAll(int weight)
    {
        if (BadWeightErrorHandling == WeightErrorHandlingType.ThrowExceptionOnAdd && weight + _minWeight <= 0)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture,
                "Subtracting {0} from all items would set weight to non-positive for at least one element.", -weight));
        }
        for (int i = 0; i < _weights.Count; i++)
        {
            _weights[i] = FixWeight(weight + _weights[i]);
        }
        Recalculate();
    }

    public void SubtractWeightFromAll(int weight) => AddWeightToAll(-weight);

    public void SetWeightOfAll(int weight)
    {
        if (BadWeightErrorHandling == WeightErrorHandlingType.ThrowExceptionOnAdd && weight <= 0)
        {
            throw new ArgumentException("Weight cannot be non-positive.");
        }
        for (int i = 0; i < _weights.Count; i++)
        {
            _weights[i] = FixWeight(weight);
        }
        Recalculate();
    }

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"WeightedList<{typeof(T).Name}>: TotalWeight:{_totalWeight}, Min:{_minWeight}, Max:{_maxWeight}, Count:{_list.Count}, {{");
        for (int i = 0; i < _list.Count; i++)
        {
            text.Append(i > 0 ? ", " : "").Append(CultureInfo.InvariantCulture, $"{_list[i]}:{_weights[i]}");
        }
        return text.Append('}').ToString();
    }

    private int FixWeight(int weight)
    {
        if (weight >= 1)
        {
            return weight;
        }
        if (BadWeightErrorHandling == WeightErrorHandlingType.ThrowExceptionOnAdd)
        {
            throw new ArgumentException("Weight cannot be non-positive");
        }
        return 1;
    }

    // Vose's alias method with every weight scaled by the count n, so thresholds are whole units
    // of 1/total. Indices go to the small or large stack in ascending order; both are taken from the end.
    private void Recalculate()
    {
        _totalWeight = 0;
        _areAllProbabilitiesIdentical = false;
        _minWeight = 0;
        _maxWeight = 0;
        _alias.Clear();
        _probabilities.Clear();
        int n = _weights.Count;
        var scaled = new int[n];
        for (int i = 0; i < n; i++)
        {
            int weight = _weights[i];
            _minWeight = i == 0 ? weight : Math.Min(_minWeight, weight);
            _maxWeight = i == 0 ? weight : Math.Max(_maxWeight, weight);
            _totalWeight += weight;
            scaled[i] = checked(weight * n);
            _alias.Add(0);
            _probabilities.Add(0);
        }
        if (_minWeight == _maxWeight)
        {
            _areAllProbabilitiesIdentical = true;
            return;
        }
        var small = new Stack<int>();
        var large = new Stack<int>();
        for (int i = 0; i < n; i++)
        {
            (scaled[i] < _totalWeight ? small : large).Push(i);
        }
        while (small.Count > 0 && large.Count > 0)
        {
            int l = small.Pop();
            int g = large.Pop();
            _probabilities[l] = scaled[l];
            _alias[l] = g;
            scaled[g] = scaled[g] + scaled[l] - _totalWeight;
            (scaled[g] < _totalWeight ? small : large).Push(g);
        }
        while (large.Count > 0)
        {
            _probabilities[large.Pop()] = _totalWeight;
        }
    }
}

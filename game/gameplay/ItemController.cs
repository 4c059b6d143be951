// ItemController: what each opened bag holds and the tally of a game: pending draws, the items
// waiting for a pair, the box of settled items, the latest settlement and its bonus bags.
using DivavAro.Config;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine.Core;
using Engine.Hosting;
using Halvex;

namespace DivavAro.Gameplay;

public sealed partial class ItemController : Component
{
    private readonly List<int> _singleRewards = [];
    private readonly OrderedDictionary<int, int> _cacheRewards = [];
    private readonly OrderedDictionary<int, int> _boxRewards = [];
    private readonly OrderedDictionary<int, int> _roundRewards = [];
    private int _bonusBagCount;
    private int _curWishId;
    private EThemeName _curTheme;

    public static event Action<int>? OnWishChanged
    {
        add => FlowEvents.OnWishChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnWishChanged -= value;
    }

    public static event Action? OnRewardChanged
    {
        add => FlowEvents.OnRewardChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnRewardChanged -= value;
    }

    public int CurWishId => _curWishId;

    public int BonusBagCount => _bonusBagCount;

    public EThemeName CurTheme => _curTheme;

    /// <summary>Ids drawn an odd number of times since they last paired, in draw order; never the wish.</summary>
    public IReadOnlyList<int> SingleRewards => _singleRewards;

    /// <summary>What the latest settlement of this round moved into the box.</summary>
    public OrderedDictionary<int, int> RoundRewards => _roundRewards;

    /// <summary>Pending draws, not yet settled.</summary>
    public IReadOnlyDictionary<int, int> CacheRewards => _cacheRewards;

    /// <summary>Everything settled into the box this game.</summary>
    public IReadOnlyDictionary<int, int> BoxRewards => _boxRewards;

    /// <summary>Everything the game has given: a new map of the box followed by the pending draws.</summary>
    public OrderedDictionary<int, int> TotalRewards
    {
        get
        {
            var total = new OrderedDictionary<int, int>(_boxRewards);
            foreach (var (id, count) in _cacheRewards)
            {
                RewardMaps.Add(total, id, count);
            }
            return total;
        }
    }

    /// <summary>Empties every tally of the game; the wish, the theme and the bonus count stay.</summary>
    public void Init()
    {
        _singleRewards.Clear();
        _roundRewards.Clear();
        _cacheRewards.Clear();
        _boxRewards.Clear();
        InvokeRewardChanged();
    }

    public void OnNewRound() => _roundRewards.Clear();

    public void SetWish(int wishId)
    {
        _curWishId = wishId;
        OwnEvents.OnWishChanged?.Invoke(wishId);
    }

    public void SetTheme(EThemeName theme) => _curTheme = theme;

    public bool IsWishReward(int id) => id == _curWishId;

    /// <summary>True when the id's pending count is even and above 0: its last draw completed a pair.</summary>
    public bool IsDoubleCouple(int id) => _cacheRewards.TryGetValue(id, out int count) && count > 0 && count % 2 == 0;

    public void InvokeRewardChanged() => OwnEvents.OnRewardChanged?.Invoke();

    /// <summary>Draws one bag's item, counts it as pending and into the player's collection.</summary>
    public int UnlockNewReward()
    {
        int id = PickRandomItem();
        // The first bag of the tearing tutorial always holds the wish.
        if (!UserData.I!.IsDoneTearDurirIziTutorial)
        {
            id = _curWishId;
        }
        RewardMaps.Add(_cacheRewards, id, 1);
        if (!IsWishReward(id))
        {
            if (IsDoubleCouple(id) && _singleRewards.Contains(id))
            {
                _singleRewards.Remove(id);
            }
            else
            {
                _singleRewards.Add(id);
            }
        }
        CollectionData.I!.UpdateReward(id);
        return id;
    }

    /// <summary>Settles the pending draws: every wished copy and every complete pair goes into the
    /// box and earns a bonus bag; single copies stay pending.</summary>
    public void CalculateRewards()
    {
        _bonusBagCount = 0;
        var settled = new OrderedDictionary<int, int>();
        foreach (var (id, count) in _cacheRewards)
        {
            if (IsWishReward(id))
            {
                _bonusBagCount += count;
                settled[id] = count;
            }
            else if (count >= 2)
            {
                int pairs = count / 2;
                _bonusBagCount += pairs;
                settled[id] = 2 * pairs;
            }
        }
        AddToRoundRewards(settled);
        AddRewardsToBox(settled);
        RemoveFromCacheReward(settled);
        InvokeRewardChanged();
    }

    public void AddToRoundRewards(OrderedDictionary<int, int> rewards) => AddAll(_roundRewards, rewards);

    public void AddRewardsToBox(OrderedDictionary<int, int> rewards) => AddAll(_boxRewards, rewards);

    public void RemoveFromCacheReward(OrderedDictionary<int, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var (id, count) in rewards)
        {
            if (!_cacheRewards.TryGetValue(id, out int pending))
            {
                continue;
            }
            if (pending - count <= 0)
            {
                _cacheRewards.Remove(id);
            }
            else
            {
                _cacheRewards[id] = pending - count;
            }
        }
    }

    private static void AddAll(OrderedDictionary<int, int> target, OrderedDictionary<int, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var (id, count) in rewards)
        {
            RewardMaps.Add(target, id, count);
        }
    }

    private int PickRandomItem() => ThemeManager.I.ThemeItemsDic[_curTheme].RandomItem();

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(ItemController)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<int>? OnWishChanged;
        public Action? OnRewardChanged;
    }
}

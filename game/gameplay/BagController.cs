// BagController: the number of bags left in the round and the bag view that tears them.
using DivavAro.UI;
using Engine.Core;
using Engine.Hosting;

namespace DivavAro.Gameplay;

public sealed class BagController : Component
{
    private int _bagAvailable;

    /// <summary>Raised with the new count on every <see cref="SetBagAvailable"/>, equal or not.</summary>
    public static event Action<int>? OnBagAvailableChanged
    {
        add => FlowEvents.OnBagAvailableChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnBagAvailableChanged -= value;
    }

    public int BagAvailable => _bagAvailable;

    /// <summary>The bag view; it registers itself when it is created.</summary>
    public DurirIziUI? DurirIzi { get; set; }

    public void SetBagAvailable(int amount)
    {
        _bagAvailable = amount;
        OwnEvents.OnBagAvailableChanged?.Invoke(amount);
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(BagController)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<int>? OnBagAvailableChanged;
    }
}

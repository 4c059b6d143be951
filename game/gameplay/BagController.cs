// BagController: the number of bags left in the round and the bag view that tears them.
using DivavAro.UI;
using Engine.Core;

namespace DivavAro.Gameplay;

public sealed class BagController : Component
{
    private int _bagAvailable;

    /// <summary>Raised with the new count on every <see cref="SetBagAvailable"/>, equal or not.</summary>
    public static event Action<int>? OnBagAvailableChanged;

    public int BagAvailable => _bagAvailable;

    /// <summary>The bag view; it registers itself when it is created.</summary>
    public DurirIziUI? DurirIzi { get; set; }

    public void SetBagAvailable(int amount)
    {
        _bagAvailable = amount;
        OnBagAvailableChanged?.Invoke(amount);
    }
}

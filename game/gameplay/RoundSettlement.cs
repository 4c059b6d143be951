// RoundSettlement: what settling a round gave: the bonus bags of the next round (none ends the
// game) and the rewards its popup lists, the wished item first.
namespace DivavAro.Gameplay;

public readonly record struct RoundSettlement(int BonusBags, OrderedDictionary<int, int> Rewards);

// IRewardListPopup: a popup that lists a reward map, item id → count in display order
// (the open-all result, the round end and the completion).
namespace DivavAro.Gameplay;

public interface IRewardListPopup
{
    void SetData(OrderedDictionary<int, int> rewards);
}

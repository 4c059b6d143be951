// IRewardPopup: a per-bag reward popup (normal, pair, wish) that shows the drawn item's picture.
using Engine.Resources;

namespace DivavAro.Gameplay;

public interface IRewardPopup
{
    void SetData(Sprite? sprite);
}

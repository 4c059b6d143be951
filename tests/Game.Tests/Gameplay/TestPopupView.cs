// TestPopupView: a popup stand-in that keeps the picture or reward map it was given.
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Resources;
using Halvex;

namespace Game.Tests.Gameplay;

public sealed class TestPopupView : BaseUIView, IRewardPopup, IRewardListPopup
{
    public Sprite? Sprite { get; private set; }

    public OrderedDictionary<int, int>? Rewards { get; private set; }

    public void SetData(Sprite? sprite) => Sprite = sprite;

    public void SetData(OrderedDictionary<int, int> rewards) => Rewards = rewards;

    public override void OnOpen()
    {
        if (Identifier == Define.UIName.OPEN_ALL_REWARD_POPUP)
        {
            GameController.I!.BagController.SetBagAvailable(0);
        }
    }
}

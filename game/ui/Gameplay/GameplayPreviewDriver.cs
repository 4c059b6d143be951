// GameplayPreviewDriver: the preview scene "gameplay": waits for the boot to finish its loading screen,
// starts a round of the first theme and plays it halfway by hand (singles in the prize row, items in
// the box), then shows the stage's reward popup or flight.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.Tasks;
using Halvex;

namespace DivavAro.UI;

internal sealed class GameplayPreviewDriver : BootPreviewDriver
{
    private const EThemeName THEME = EThemeName.Theme_2;
    private const int BAGS = 9;
    private const int BOX_ITEMS = 6;

    internal static readonly PreviewStage[] STAGES =
    [
        PreviewStage.Showing("halfway", Define.UIName.GAMEPLAY_MENU, 1f),
        PreviewStage.Showing("pair", Define.UIName.DOUBLE_COUPLE_REWARD_POPUP),
        PreviewStage.Showing("wish", Define.UIName.WISH_REWARD_POPUP),
        PreviewStage.Showing("normal", Define.UIName.FLY_ANIMATION_UI, 0f),
        PreviewStage.Showing("coins", Define.UIName.ATTRACTION_UI, 0.3f),
    ];

    protected override IEnumerator CRShow()
    {
        PreparePlayer();
        RoundConsoleCommands.StartRound(THEME, BAGS, 3);
        yield return null;
        PlayHalfway();
        yield return new WaitForSeconds(0.6f);
        ShowStage();
    }

    // Four singles drawn, a few items already settled into the box.
    private static void PlayHalfway()
    {
        var game = GameController.I!;
        var items = ThemeManager.I.ThemeItemsDic[THEME];
        var config = ConfigManager.I!.ItemConfigDic;
        var menu = GameplayMenuUI.GetOpened()!;
        for (int i = 0; i < BOX_ITEMS; i++)
        {
            menu.BoxRewardPanelUI.SpawnBoxItem(config[items[(i * 5) % items.Count]].Sprite).SetActive(true);
        }
        for (int i = 0; i < 4; i++)
        {
            game.ItemController.UnlockNewReward();
        }
        game.BagController.SetBagAvailable(BAGS - 4);
        game.ItemController.InvokeRewardChanged();
    }

    private void ShowStage()
    {
        var ui = UIManager.I!;
        var sprite = ConfigManager.I!.ItemConfigDic[GameController.I!.ItemController.CurWishId].Sprite;
        switch (Stage)
        {
            case "pair":
                ui.Open<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, null).SetData(sprite);
                break;
            case "wish":
                ui.Open<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP, null).SetData(sprite);
                break;
            case "normal":
                ui.Open<NormalRewardPopupUI>(Define.UIName.NORMAL_REWARD_POPUP, null).SetData(sprite);
                break;
            case "coins":
                StartTask(CRCoins());
                break;
            default:
                break;
        }
    }

    // A burst every second, so that any frame shows coins in the air.
    private static IEnumerator CRCoins()
    {
        var menu = GameplayMenuUI.GetOpened()!;
        var coins = menu.TopPanelUI.CurrencyPanel!;
        while (true)
        {
            UIManager.I!.Open<AttractionUI>(Define.UIName.ATTRACTION_UI, null).Init(new AttractionUI.FlyAnimationUIData
            {
                StartPos = RectOfOpenAll(menu),
                TargetPos = coins.IconPos,
                Amount = 25,
                OnParticleFinish = () => coins.OnFlyCurrency(2),
            });
            yield return new WaitForSeconds(0.5f);
        }
    }

    private static System.Numerics.Vector3 RectOfOpenAll(GameplayMenuUI menu) => Engine.UI.RectTransformFluent.RectOf(menu.OpenAllBTN).Position;
}

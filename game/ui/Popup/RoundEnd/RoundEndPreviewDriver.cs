// RoundEndPreviewDriver: the preview scene "roundend": waits for the boot to finish its loading screen,
// draws rounds of the first theme until one settles with the bonus count the stage asks for, and
// opens the stage's popup: the round end with 1 to 3 bonus bags, the completion (and its doubled
// claim in flight); or starts a round under one of the two tutorials.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.Tasks;
using Halvex;

namespace DivavAro.UI;

internal sealed class RoundEndPreviewDriver : BootPreviewDriver
{
    private const EThemeName THEME = EThemeName.Theme_2;
    private const int DRAWS = 7;
    private const int MAX_TRIES = 10000;
    private const float CLAIM_AFTER = 2.5f;

    internal static readonly PreviewStage[] STAGES =
    [
        PreviewStage.Showing("endround1", Define.UIName.END_ROUND_POPUP, 4.5f),
        PreviewStage.Showing("endround2", Define.UIName.END_ROUND_POPUP, 4.5f),
        PreviewStage.Showing("endround3", Define.UIName.END_ROUND_POPUP, 4.5f),
        PreviewStage.Showing("complete", Define.UIName.COMPLETE_POPUP, 3f),
        PreviewStage.Showing("coins", Define.UIName.ATTRACTION_UI, 0.3f),
        PreviewStage.Showing("tutorial_tear", Define.UIName.TUTORIAL_BLIND_BAG),
        PreviewStage.Showing("tutorial_open_all", Define.UIName.TUTORIAL_OPEN_ALL),
    ];

    protected override IEnumerator CRShow()
    {
        PreparePlayer(tearTutorialDone: Stage != "tutorial_tear", openAllTutorialDone: !Stage.StartsWith("tutorial", StringComparison.Ordinal));
        var items = GameController.I!.ItemController;
        items.SetTheme(THEME);
        items.SetWish(ThemeManager.I.ThemeItemsDic[THEME][2]);
        switch (Stage)
        {
            case "endround1":
            case "endround2":
            case "endround3":
                DrawRound(Stage[^1] - '0');
                Open(Define.UIName.END_ROUND_POPUP, items.RoundRewards.MoveKeyToFirst(items.CurWishId));
                break;
            case "complete":
            case "coins":
                DrawRound(0);
                Open(Define.UIName.COMPLETE_POPUP, items.TotalRewards.MoveKeyToFirst(items.CurWishId));
                if (Stage == "coins")
                {
                    yield return new WaitForSeconds(CLAIM_AFTER);
                    UIManager.I!.GetOpenedView<CompletePopupUI>(Define.UIName.COMPLETE_POPUP)!.ClaimAdsBTN.OnClick.Invoke();
                }
                break;
            case "tutorial_tear":
                // A new player's round opens the tear tutorial by itself.
                RoundConsoleCommands.StartRound(THEME, 5, 3);
                break;
            case "tutorial_open_all":
                RoundConsoleCommands.StartRound(THEME, 4, 3);
                UIManager.I!.Open(Define.UIName.TUTORIAL_OPEN_ALL, null);
                break;
            default:
                break;
        }
    }

    // Draws a few bags and settles them, over again until the settlement earns `bonus` bags.
    private static void DrawRound(int bonus)
    {
        var items = GameController.I!.ItemController;
        for (int tries = 0; tries < MAX_TRIES; tries++)
        {
            items.Init();
            for (int i = 0; i < DRAWS; i++)
            {
                items.UnlockNewReward();
            }
            items.CalculateRewards();
            if (items.BonusBagCount == bonus)
            {
                return;
            }
        }
    }

    private static void Open(string path, OrderedDictionary<int, int> rewards) =>
        ((IRewardListPopup)UIManager.I!.Open(path, null)).SetData(rewards);
}

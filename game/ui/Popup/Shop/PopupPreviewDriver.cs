// PopupPreviewDriver: the preview scene "popups": waits for the boot to finish its loading screen, sets
// up the player (new or returning with coins), then opens the popup of its stage the way the game
// reaches it: the shops and the open-all result (over a round), the wish popup, the rules. A stage
// ending in "-new" keeps the player new, for the first-time rules.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Halvex;

namespace DivavAro.UI;

internal sealed class PopupPreviewDriver : BootPreviewDriver
{
    private const string NEW_PLAYER_SUFFIX = "-new";
    private const EThemeName THEME = EThemeName.Theme_2;

    private const int BAGS = 9;
    private const int WISH_PLACE = 3;

    internal static readonly PreviewStage[] STAGES =
    [
        PreviewStage.Showing("bags", Define.UIName.BUY_BLIND_BAG_POPUP),
        PreviewStage.Showing("bags-new", Define.UIName.BUY_BLIND_BAG_POPUP),
        PreviewStage.Showing("turns", Define.UIName.BUY_TURN_POPUP),
        PreviewStage.Showing("openall", Define.UIName.OPEN_ALL_REWARD_POPUP),
        PreviewStage.Showing("openall-first", Define.UIName.OPEN_ALL_REWARD_POPUP),
        PreviewStage.Showing("wish", Define.UIName.WISH_POPUP),
        PreviewStage.Showing("wish-new", Define.UIName.WISH_POPUP),
        PreviewStage.Showing("wish-picked", Define.UIName.WISH_POPUP),
        PreviewStage.Showing("wish-picked-new", Define.UIName.WISH_POPUP),
        PreviewStage.Showing("rules", Define.UIName.RULE_POPUP),
        PreviewStage.Showing("choose", Define.UIName.GAMEPLAY_MENU),
        PreviewStage.Showing("choose-new", Define.UIName.RULE_POPUP, 2.5f),
    ];

    protected override IEnumerator CRShow()
    {
        bool newPlayer = Stage.EndsWith(NEW_PLAYER_SUFFIX, StringComparison.Ordinal);
        if (!newPlayer)
        {
            PreparePlayer();
        }
        GameController.I!.ItemController.SetTheme(THEME);
        Show(newPlayer ? Stage[..^NEW_PLAYER_SUFFIX.Length] : Stage);
        yield break;
    }

    // Nine bags: the wish twice, one item three times, four single items.
    private static OrderedDictionary<int, int> SampleRun()
    {
        var items = ThemeManager.I.ThemeItemsDic[THEME];
        return new OrderedDictionary<int, int>
        {
            [items[WISH_PLACE - 1]] = 2, [items[0]] = 3, [items[5]] = 1, [items[7]] = 1, [items[8]] = 1, [items[10]] = 1,
        };
    }

    private void Show(string stage)
    {
        var ui = UIManager.I!;
        // Every popup but the rules follows the theme menu, which closes when a theme is chosen.
        if (stage != "rules")
        {
            ui.Close(Define.UIName.SELECT_THEME_MENU, false);
        }
        switch (stage)
        {
            case "bags":
                ui.Open(Define.UIName.BUY_BLIND_BAG_POPUP, null);
                break;
            case "turns":
                RoundConsoleCommands.StartRound(THEME, BAGS, WISH_PLACE);
                ui.Open(Define.UIName.BUY_TURN_POPUP, null);
                break;
            case "openall":
            case "openall-first":
                UserData.I!.IsDoneOpenAllTutorial = stage == "openall";
                RoundConsoleCommands.StartRound(THEME, BAGS, WISH_PLACE);
                ui.Open<OpenAllPopupUI>(Define.UIName.OPEN_ALL_REWARD_POPUP, null).SetData(SampleRun());
                break;
            case "wish":
                ui.Open(Define.UIName.WISH_POPUP, null);
                break;
            case "wish-picked":
            case "wish-picked-new":
                ui.Open<WishPopupUI>(Define.UIName.WISH_POPUP, null).Items[2].Button.OnClick.Invoke();
                break;
            case "rules":
                ui.Open(Define.UIName.RULE_POPUP, null);
                break;
            case "choose":
                var wish = ui.Open<WishPopupUI>(Define.UIName.WISH_POPUP, null);
                wish.Items[2].Button.OnClick.Invoke();
                CallLater(0.5f, wish.ChooseBTN.OnClick.Invoke);
                break;
            default:
                break;
        }
    }
}

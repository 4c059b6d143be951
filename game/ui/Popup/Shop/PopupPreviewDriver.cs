// PopupPreviewDriver: waits for the boot to finish its loading screen, sets up the player (new or
// returning with coins), then opens the popup of the preview's stage the way the game reaches it.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using Engine.Core;
using Engine.Tasks;
using Halvex;

namespace DivavAro.UI;

internal sealed class PopupPreviewDriver : Component
{
    private const string NEW_PLAYER_SUFFIX = "-new";
    private const EThemeName THEME = EThemeName.Theme_2;

    public string Stage { get; set; } = "";

    protected override void Start() => StartTask(CRRun());

    private IEnumerator CRRun()
    {
        yield return new WaitUntil(static () => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        yield return new WaitWhile(static () => UIManager.I!.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        bool newPlayer = Stage.EndsWith(NEW_PLAYER_SUFFIX, StringComparison.Ordinal);
        if (!newPlayer)
        {
            var user = UserData.I!;
            user.IsDoneTearDurirIziTutorial = true;
            user.IsDoneOpenAllTutorial = true;
            user.Coin = 1250;
        }
        GameController.I!.ItemController.SetTheme(THEME);
        Show(newPlayer ? Stage[..^NEW_PLAYER_SUFFIX.Length] : Stage);
    }

    private void Show(string stage)
    {
        var ui = UIManager.I!;
        switch (stage)
        {
            case "bags":
                ui.Open(Define.UIName.BUY_BLIND_BAG_POPUP, null);
                break;
            case "turns":
                ui.Open(Define.UIName.BUY_TURN_POPUP, null);
                break;
            case "wish":
                ui.Open(Define.UIName.WISH_POPUP, null);
                break;
            case "wish-picked":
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

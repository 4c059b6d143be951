// MenuPreviewDriver: the preview scene "menu": the loading screen, the theme menu of a new player (one card and the
// hand) or of a returning one, the theme information popup, and the notice of a purchase that
// the coins do not cover, each reached through the card's own buttons.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using Halvex;

namespace DivavAro.UI;

internal sealed class MenuPreviewDriver : BootPreviewDriver
{
    private const EThemeName BOUGHT_THEME = EThemeName.Theme_3;

    internal static readonly PreviewStage[] STAGES =
    [
        PreviewStage.Showing("loading", Define.UIName.LOADING_UI, 0.5f),
        PreviewStage.Showing("new", Define.UIName.SELECT_THEME_MENU),
        PreviewStage.Showing("returning", Define.UIName.SELECT_THEME_MENU),
        PreviewStage.Showing("information", Define.UIName.THEME_INFORMATION_POPUP, 2.5f),
        PreviewStage.Showing("notice", Define.UIName.NOTIFICATION_POPUP),
    ];

    protected override IEnumerator CRShow()
    {
        if (Stage is "loading" or "new")
        {
            yield break;
        }
        PreparePlayer();
        // The menu shows every card from its next opening on.
        var ui = UIManager.I!;
        ui.Close(Define.UIName.SELECT_THEME_MENU, false);
        var menu = ui.Open<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU, null);
        yield return null;
        var card = menu.Items[BOUGHT_THEME];
        switch (Stage)
        {
            case "information":
                card.InformationBTN.OnClick.Invoke();
                break;
            case "notice":
                UserData.I!.Coin = 0;
                card.BuyBTN.OnClick.Invoke();
                break;
            default:
                break;
        }
    }
}

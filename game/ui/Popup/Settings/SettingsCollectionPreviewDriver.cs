// SettingsCollectionPreviewDriver: waits for the boot to finish its loading screen, sets the language, fills
// part of the collection and opens the popup the preview asked for.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Halvex;

namespace DivavAro.UI;

internal sealed class SettingsCollectionPreviewDriver : BootPreviewDriver
{
    public string Language { get; set; } = "";

    protected override IEnumerator CRShow()
    {
        if (Language.Length > 0)
        {
            GameLocalization.I!.SetLanguage(Language);
        }
        UserData.I!.IsDoneTearDurirIziTutorial = true;
        FillCollection();
        yield return null;
        Open(UIManager.I!);
    }

    // Every item of the first theme, twice for some; every third item of the second.
    private static void FillCollection()
    {
        var themes = ThemeManager.I.ThemeItemsDic;
        foreach (var (theme, ids) in themes)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                if (theme == EThemeName.Theme_2 || (theme == EThemeName.Theme_3 && i % 3 == 0))
                {
                    CollectionData.I!.UpdateReward(ids[i]);
                }
            }
        }
    }

    private void Open(UIManager ui)
    {
        switch (Stage)
        {
            case "collection":
                ui.Open(Define.UIName.COLLECTION_POPUP, null);
                break;
            case "detail":
                ui.Open(Define.UIName.COLLECTION_POPUP, null);
                ui.Open<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP, null).SetData(EThemeName.Theme_3);
                break;
            case "settings":
                ui.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP, null).SetData(SettingsPopupUI.EType.Small);
                break;
            case "settings_big":
                RoundConsoleCommands.StartRound(EThemeName.Theme_2, 5);
                ui.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP, null).SetData(SettingsPopupUI.EType.Big);
                break;
            case "rate":
                ui.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP, null).OnStarButtonClicked(3);
                break;
            case "review":
                ReviewClient.GetOrCreate().StartRequestReview();
                break;
            case "internet":
                ui.Open(Define.UIName.NO_INTERNET_UI, null);
                break;
            default:
                Host.Log.Warning($"Popup preview: unknown stage '{Stage}'.");
                break;
        }
    }
}

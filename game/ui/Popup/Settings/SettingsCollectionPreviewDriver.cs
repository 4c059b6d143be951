// SettingsCollectionPreviewDriver: the preview scene "settings": waits for the boot to finish its loading
// screen, fills part of the collection (the first theme complete) and opens the popup of its stage.
using System.Collections;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Halvex;

namespace DivavAro.UI;

/// <summary>
/// Puts the player's data into a known state and then shows one popup picked by name. CRShow marks
/// the tutorial done, fills the collection and yields once before Open switches on Stage. The names
/// in STAGES and the cases in Open have to agree, so a new stage needs both an entry and a case.
/// The collection is filled for every stage, even those whose popup shows no items.
/// </summary>
internal sealed class SettingsCollectionPreviewDriver : BootPreviewDriver
{
    internal static readonly PreviewStage[] STAGES =
    [
        PreviewStage.Showing("collection", Define.UIName.COLLECTION_POPUP),
        PreviewStage.Showing("detail", Define.UIName.COLLECTION_DETAIL_POPUP, 3f),
        PreviewStage.Showing("settings", Define.UIName.SETTINGS_POPUP),
        PreviewStage.Showing("settings_big", Define.UIName.SETTINGS_POPUP),
        PreviewStage.Showing("rate", Define.UIName.RATE_US_POPUP),
        new("review", static () => Engine.Hosting.HostFlow.Host?.Scenes.FindObjectOfType<Sdk.Review.ReviewSheet>() is { IsClosed: false }, PreviewStage.SETTLE_SECONDS),
        PreviewStage.Showing("internet", Define.UIName.NO_INTERNET_UI),
        PreviewStage.Showing("save", Define.UIName.SAVE_PROBLEM_UI),
    ];

    protected override IEnumerator CRShow()
    {
        // A round started for a new player opens the tear tutorial, which would get in the way of
        // settings_big.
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
                // The second theme is picked by list position, not by id: a list of 7 gives
                // positions 0, 3 and 6.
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
                // The detail popup opens over the collection and gets the theme that is filled
                // only in part.
                ui.Open<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP, null).SetData(EThemeName.Theme_3);
                break;
            case "settings":
                ui.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP, null).SetData(SettingsPopupUI.EType.Small);
                break;
            case "settings_big":
                // The round has to be under way before the large form opens, since its home button
                // ends a game.
                RoundConsoleCommands.StartRound(EThemeName.Theme_2, 5);
                ui.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP, null).SetData(SettingsPopupUI.EType.Big);
                break;
            case "rate":
                ui.Open<RateUsPopupUI>(Define.UIName.RATE_US_POPUP, null).OnStarButtonClicked(3);
                break;
            case "review":
                ReviewClient.GetOrCreate(Host).StartRequestReview();
                break;
            case "internet":
                ui.Open(Define.UIName.NO_INTERNET_UI, null);
                break;
            case "save":
                ui.Open<SaveProblemPopupUI>(Define.UIName.SAVE_PROBLEM_UI, null).SetData(SaveManager.I!.SaveFolder);
                break;
            default:
                // An empty Stage, which Build sets when the variable is absent, also lands here
                // and opens nothing.
                Host.Log.Warning($"Popup preview: unknown stage '{Stage}'.");
                break;
        }
    }
}

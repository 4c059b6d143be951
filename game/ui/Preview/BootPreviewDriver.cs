// BootPreviewDriver: the shared start of the developer preview scenes: it boots the real game,
// waits until the loading screen has come and gone, switches the language when asked, then lets
// the preview stage its screen.
using System.Collections;
using DivavAro.Core;
using DivavAro.SaveData;
using Engine.Core;
using Engine.Tasks;
using Halvex;

namespace DivavAro.UI;

internal abstract class BootPreviewDriver : Component
{
    /// <summary>The coins of a prepared player, enough for any shop and any price on screen.</summary>
    public const int PLAYER_COINS = 1250;

    /// <summary>The stage of the scene's table to show.</summary>
    public string Stage { get; set; } = "";

    /// <summary>A language's name or code; empty keeps the player's own.</summary>
    public string Language { get; set; } = "";

    /// <summary>Stages the preview's screen over the booted game's theme menu.</summary>
    protected abstract IEnumerator CRShow();

    /// <summary>A returning player with coins, past the tutorials unless told otherwise.</summary>
    protected static void PreparePlayer(bool tearTutorialDone = true, bool openAllTutorialDone = true)
    {
        var user = UserData.I!;
        user.IsDoneTearDurirIziTutorial = tearTutorialDone;
        user.IsDoneOpenAllTutorial = openAllTutorialDone;
        user.Coin = PLAYER_COINS;
    }

    // The driver outlives the boot scene it loads. The language is switched before the boot, so that
    // the loading screen of a new player is in it, and again after, over a returning player's own.
    protected override void Start()
    {
        Host.Scenes.KeepAcrossLoads(SceneObject);
        string? language = FindLanguage();
        if (language is not null)
        {
            Host.Localization.SetLanguage(language);
        }
        Host.Scenes.LoadScene(Define.SceneName.BOOT);
        StartTask(CRRun(language));
    }

    private IEnumerator CRRun(string? language)
    {
        yield return new WaitUntil(static () => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        yield return new WaitWhile(static () => UIManager.I!.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        if (language is not null)
        {
            GameLocalization.I!.SetLanguage(language);
        }
        yield return CRShow();
    }

    // The name of the language asked for by name or code; null when none was asked for or none matches.
    private string? FindLanguage()
    {
        if (Language.Length == 0)
        {
            return null;
        }
        var match = Host.Localization.Languages.FirstOrDefault(language =>
            string.Equals(language.Name, Language, StringComparison.OrdinalIgnoreCase)
            || string.Equals(language.Code, Language, StringComparison.OrdinalIgnoreCase));
        if (match is null)
        {
            Host.Log.Error($"Preview: no language is named '{Language}'; known: {string.Join(", ", Host.Localization.Languages.Select(static l => $"{l.Name} ({l.Code})"))}.");
        }
        return match?.Name;
    }
}

// BootPreviewDriver: the shared start of the developer preview scenes: it boots the real game,
// waits until the loading screen has come and gone, then lets the preview stage its screen.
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

    /// <summary>What the preview shows, from its scene's environment variable.</summary>
    public string Stage { get; set; } = "";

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

    // The driver outlives the boot scene it loads.
    protected override void Start()
    {
        Host.Scenes.KeepAcrossLoads(SceneObject);
        Host.Scenes.LoadScene(Define.SceneName.BOOT);
        StartTask(CRRun());
    }

    private IEnumerator CRRun()
    {
        yield return new WaitUntil(static () => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        yield return new WaitWhile(static () => UIManager.I!.IsSpecificViewShown(Define.UIName.LOADING_UI, out _));
        yield return CRShow();
    }
}

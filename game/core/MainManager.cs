// MainManager: the boot component of the "Boot" scene. Its one task brings the game up in a fixed
// order: settings, configuration, saved records, theme tables, the "Core" scene, the timed loading
// screen, the app-open advert step and the music, then the theme menu beneath the loading screen.
using System.Collections;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.UI;
using Engine.Core;
using Engine.Tasks;
using Halvex;
using Sdk.AppLovin;

namespace DivavAro.Core;

public sealed class MainManager : Component
{
    public const float START_DELAY = 2f;
    public const int TARGET_FRAME_RATE = 60;

    /// <summary>Connectivity handler: the no-internet notice while offline.</summary>
    public static void OnInternetStatusChanged(bool value)
    {
        if (value)
        {
            UIManager.I!.Close(Define.UIName.NO_INTERNET_UI, false);
        }
        else
        {
            UIManager.I!.Open(Define.UIName.NO_INTERNET_UI, null);
        }
    }

    public IEnumerator CRInit()
    {
        yield return null;
        yield return new WaitForSeconds(START_DELAY);
        Host.Time.TargetFrameRate = TARGET_FRAME_RATE;
        LoadRecords();
        yield return SceneUtils.CRLoadSceneAsync(Define.SceneName.CORE, true, false, null);

        int loadingDuration = RemoteConfigControl.instance!.time_load_startapp;
        var loading = UIManager.I!.Open<LoadingUI>(Define.UIName.LOADING_UI, null);
        yield return loading.StartTask(loading.CRRunLoadingAnimation(loadingDuration));
        yield return new WaitForSeconds(loadingDuration);

        AppOpenAdManager.instance!.ShowAdIfAvailable(() => OnStartAdDone(loading));
        GameSound.I.PlayMusic(Define.SoundPath.BGM);
        UIManager.I!.Open(Define.UIName.SELECT_THEME_MENU, null);
    }

    protected override void Start() => StartTask(CRInit());

    // Everything that "Core" reads when its components are created: tables, records, themes.
    private static void LoadRecords()
    {
        ConfigManager.I!.Init();
        GameLocalization.I!.Init();
        var save = SaveManager.I!;
        save.RegisterSaveData(UserData.I!);
        save.RegisterSaveData(CollectionData.I!);
        save.RegisterSaveData(GameLocalization.I!);
        save.Load(true);
        ThemeManager.I.Init();
    }

    private static void OnStartAdDone(LoadingUI loading)
    {
        AppOpenAdManager.instance!.isStart = false;
        AdsManager.instance!.ShowBanner(AdViewPosition.BottomCenter);
        loading.CloseSelf(true);
    }
}

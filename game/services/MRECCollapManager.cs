// MRECCollapManager: the switch for the in-screen advert area under the play screens. Popups
// hide the area while they are open; the two timers and the close button are ready for
// collapsible-banner behaviour.
using System.Collections;
using Engine.Core;
using Engine.Tasks;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro;

public sealed class MRECCollapManager : SingletonMono<MRECCollapManager>
{
    private SceneObject? _mrecView;
    private Button? _btnClose;
    private TaskHandle _showCollapTimer;
    private TaskHandle _reloadCollapTimer;

    /// <summary>The on-screen area reserved for the advert (set on the template).</summary>
    public SceneObject? MrecView
    {
        get => _mrecView;
        set => _mrecView = value;
    }

    /// <summary>The area's close button (set on the template).</summary>
    public Button? BtnClose
    {
        get => _btnClose;
        set => _btnClose = value;
    }

    internal TaskHandle ShowCollapTimer => _showCollapTimer;

    internal TaskHandle ReloadCollapTimer => _reloadCollapTimer;

    /// <summary>Hides the area and stops both timers.</summary>
    public void HideAndStopCollap()
    {
        _mrecView?.SetActive(false);
        _reloadCollapTimer.Stop();
        _showCollapTimer.Stop();
    }

    /// <summary>Called when a popup closes; the area stays as it is.</summary>
    public void ShowCollap()
    {
    }

    public void HideCollap()
    {
    }

    /// <summary>Restarts the show timer: "time_show_collap" seconds of game time.</summary>
    public void SetHideCollapByTime()
    {
        _showCollapTimer.Stop();
        _showCollapTimer = StartTask(Wait(RemoteConfigControl.instance?.time_show_collap ?? RemoteConfigControl.DefaultTimeShowCollap));
    }

    /// <summary>Restarts the reload timer: "time_reload_collap" seconds of game time.</summary>
    public void SetReloadCollapByTime()
    {
        _reloadCollapTimer.Stop();
        _reloadCollapTimer = StartTask(Wait(RemoteConfigControl.instance?.time_reload_collap ?? RemoteConfigControl.DefaultTimeReloadCollap));
    }

    // The close button is wired but carries no behaviour yet: what the area shows is still open.
    protected override void Start() => _btnClose?.OnClick.AddListener(OnCloseClicked);

    private void OnCloseClicked()
    {
    }

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
    }
}

// PopupInternetConnection: a self-contained notice that shows its content on every frame the
// system reports no network and hides it on the first frame the network is back. Its OK button
// opens the Wi-Fi settings and leaves the hiding to the network.
using Engine.Core;
using Engine.UI.Widgets;
using Halvex;

public sealed class PopupInternetConnection : Component
{
    private bool _isShow;

    public Button BtnOk { get; set; } = null!;

    public SceneObject ContentGO { get; set; } = null!;

    public bool IsShow => _isShow;

    public void OnShow()
    {
        _isShow = true;
        ContentGO.SetActive(true);
    }

    public void OnHide()
    {
        _isShow = false;
        ContentGO.SetActive(false);
    }

    public void OnBtnOkClicked() => DeviceInfo.OpenDeviceWifiSetting();

    protected override void Start() => BtnOk.OnClick.AddListener(OnBtnOkClicked);

    protected override void Update()
    {
        bool online = DeviceInfo.HasInternet();
        if (_isShow && online)
        {
            OnHide();
        }
        if (!online && !_isShow)
        {
            OnShow();
        }
    }
}

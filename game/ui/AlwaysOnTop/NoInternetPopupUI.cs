// NoInternetPopupUI: the notice that the connection is gone, over every other view. Its button
// opens the system's Wi-Fi settings; the notice stays until the boot component's handler closes
// it when the connection returns.
using DivavAro.Core;
using DivavAro.Utils;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NoInternetPopupUI : BaseUIView
{
    public const float PUNCH = 0.15f;
    public const float PUNCH_DURATION = 0.15f;

    public RectTransform PopupRect { get; set; } = null!;

    public Button OkBTN { get; set; } = null!;

    public override void OnOpen()
    {
        Utilities.DOPunchScalePopup(PopupRect, PUNCH, PUNCH_DURATION, null);
        OkBTN.OnClick.AddListener(OnOkClicked);
    }

    public override void OnClose() => OkBTN.OnClick.RemoveListener(OnOkClicked);

    private static void OnOkClicked()
    {
        GameSound.I.PlayButtonClick();
        DeviceInfo.OpenDeviceWifiSetting();
    }
}

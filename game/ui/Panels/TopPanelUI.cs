// TopPanelUI: the band at the top of a screen with the settings and rules buttons (and, where
// the screen wants one, the coin balance); its buttons are connected only while it is shown.
using DivavAro.Core;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed class TopPanelUI : Component
{
    public const float HEIGHT = 200f;
    public const float SIDE_MARGIN = 48f;

    private const float ICON_BUTTON_SIZE = 150f;
    private const float ICON_SPACING = 24f;

    public Button SettingBTN { get; set; } = null!;

    public Button RuleBTN { get; set; } = null!;

    /// <summary>The form of the settings popup this band opens: the large one, with the home button, on the gameplay screen.</summary>
    public SettingsPopupUI.EType SettingsType { get; set; } = SettingsPopupUI.EType.Small;

    /// <summary>The coin balance inside the band, when the screen shows one.</summary>
    public CurrencyPanelUI? CurrencyPanel { get; set; }

    /// <summary>A full-width band at the top of <paramref name="parent"/>: the coin balance at the
    /// left (when asked), rules and settings at the right.</summary>
    public static TopPanelUI Create(Component parent, bool withCurrency)
    {
        var band = UiFactory.CreateRect(parent, "TopPanel").Place(AnchorPreset.TopStretch).Sized(0, HEIGHT);
        band.SceneObject.SetActive(false);
        var panel = band.AddComponent<TopPanelUI>();
        panel.SettingBTN = IconButton(band, "SettingButton", "icon_settings", -SIDE_MARGIN);
        panel.RuleBTN = IconButton(band, "RuleButton", "icon_rules", -SIDE_MARGIN - ICON_BUTTON_SIZE - ICON_SPACING);
        if (withCurrency)
        {
            panel.CurrencyPanel = CurrencyPanelUI.Create(band).Place(AnchorPreset.MiddleLeft, SIDE_MARGIN + 24, 0);
        }
        band.SceneObject.SetActive(true);
        return panel;
    }

    protected override void OnEnable()
    {
        SettingBTN.OnClick.AddListener(OnSettingClicked);
        RuleBTN.OnClick.AddListener(OnRuleClicked);
    }

    protected override void OnDisable()
    {
        SettingBTN.OnClick.RemoveListener(OnSettingClicked);
        RuleBTN.OnClick.RemoveListener(OnRuleClicked);
    }

    private static Button IconButton(RectTransform band, string name, string icon, float x) =>
        UiFactory.CreateButton(band, name, UiSprites.Get(icon), "", null, ICON_BUTTON_SIZE, ICON_BUTTON_SIZE).Place(AnchorPreset.MiddleRight, x, 0);

    private void OnSettingClicked()
    {
        GameSound.I.PlayButtonClick();
        // A screen tried out alone may answer the path with a stand-in view.
        (UIManager.I!.Open(Define.UIName.SETTINGS_POPUP, null) as SettingsPopupUI)?.SetData(SettingsType);
    }

    private void OnRuleClicked()
    {
        GameSound.I.PlayButtonClick();
        UIManager.I!.Open(Define.UIName.RULE_POPUP, null);
    }
}

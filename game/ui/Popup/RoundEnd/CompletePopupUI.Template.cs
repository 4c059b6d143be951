// CompletePopupUI (template): the coin panel above the panel; in the panel the total line, the
// grid of reward cells, the pulsing advert claim (green, play badge, twice the coins) and the
// quieter plain claim under it, each with its coin amount; under the panel a native advert slot.
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CompletePopupUI
{
    private const float PANEL_HEIGHT = 1240f;
    private const float PANEL_Y = 68f;
    private const float COIN_PANEL_TOP = 80f;
    private const float TOTAL_TOP = 120f;
    private const float GRID_TOP = 236f;
    private const float ADS_BOTTOM = 254f;
    private const float CLAIM_BOTTOM = 70f;
    private const float ADS_WIDTH = 720f;
    private const float CLAIM_WIDTH = 520f;
    private const float COIN_SIZE = 84f;

    // Clear of the banner strip below and of the tallest panel above.
    private const float NATIVE_BOTTOM = 160f;

    /// <summary>Builds the view template of the completion popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<CompletePopupUI>(root, EUILayer.Popup);
        var panel = RoundEndLayout.CreatePanel(page, "complete_title", PANEL_HEIGHT, PANEL_Y);
        view.PanelRect = panel.RectTransform;
        view.CurrencyPanelUI = CurrencyPanelUI.Create(page, listenToEvent: false).Place(AnchorPreset.TopCenter, 0, -COIN_PANEL_TOP);
        var total = UiFactory.CreateText(panel, "TotalReward", "", 60, UiLabels.Plum)
            .Place(AnchorPreset.TopCenter, 0, -TOTAL_TOP).Sized(RoundEndLayout.PANEL_WIDTH - 120, 90);
        total.BestFit = true;
        total.Wrap = false;
        view.TotalRewardLocalize = UiLabels.Localize(total, TOTAL_KEY).GetComponent<LocalizedText>()!;
        var cells = new List<RewardItemUI>();
        RewardGrid.Create(panel, GRID_TOP, cells);
        cells.ForEach(view.AddItem);
        (view.ClaimAdsBTN, view.AdsAmountTMP) = CreateClaim(panel, "ClaimAdsButton", "button_ads", "complete_claim_double", RoundEndLayout.GreenShade, ADS_WIDTH, 150, ADS_BOTTOM);
        (view.ClaimBTN, view.AmountTMP) = CreateClaim(panel, "ClaimButton", "button_blue", "complete_claim", RoundEndLayout.BlueShade, CLAIM_WIDTH, 50, CLAIM_BOTTOM);
        view.ClaimBTN.FocusFirst = true;
        CreateNativeAdSlot(page);
    }

    // The native advert under the panel, served by the native request controller.
    private static void CreateNativeAdSlot(RectTransform page)
    {
        var slot = NativeAdSlotTemplate.Create<NativeAds>(page, "NativeAdSlot", RoundEndLayout.PANEL_WIDTH, false)
            .Place(AnchorPreset.BottomCenter, 0, NATIVE_BOTTOM).Pivoted(0.5f, 0);
        slot.AddComponent<NativeReception>()._itemNativeAds = slot;
    }

    // The label on the left part of the button, the coin and its amount on the right part; the
    // buttons keep their place above the panel's bottom edge when the panel fits fewer rows.
    private static (Button Button, Text Amount) CreateClaim(Image panel, string name, string sprite, string key, Color shade, float width, float leftInset, float bottom)
    {
        float amountWidth = 150f;
        float coinRight = 36f + amountWidth;
        var button = UiFactory.CreateButton(panel, name, UiSprites.Get(sprite), "", null, width, RoundEndLayout.BUTTON_HEIGHT)
            .Place(AnchorPreset.BottomCenter, 0, bottom);
        var label = UiLabels.CreateTitle(button, "Label", key, 60, shade).Stretched(left: leftInset, right: coinRight + COIN_SIZE + 16, top: 26, bottom: 42);
        label.Alignment = TextAnchor.MiddleCenter;
        var coin = UiFactory.CreateImage(button, "Coin", UiSprites.Coin).Place(AnchorPreset.MiddleRight, -coinRight, 6).Sized(COIN_SIZE, COIN_SIZE);
        coin.RaycastTarget = false;
        var amount = UiFactory.CreateText(button, "Amount", "0", 64, Color.White, TextAnchor.MiddleLeft)
            .Place(AnchorPreset.MiddleRight, -30, 4).Sized(amountWidth, 100);
        amount.BestFit = true;
        amount.Wrap = false;
        amount.OutlineWidth = 5;
        amount.OutlineColor = shade;
        return (button, amount);
    }
}

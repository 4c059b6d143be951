// BuyTurnPopupUI (template): a rounded panel with a close button, the turns left, and one row per
// offer: the offer's line and its advert or coin button. The offers are the shop's turn packs:
// a couple of turns for an advert, bigger packs for coins. Under the panel, a native advert slot.
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Engine.UI.Layout;
using Halvex;
using static DivavAro.UI.BuyTurnItemUI;

namespace DivavAro.UI;

public sealed partial class BuyTurnPopupUI
{
    private const float ROW_HEIGHT = 200f;
    private const float ROW_SPACING = 24f;
    private const float PADDING_TOP = 230f;
    private const float PADDING_BOTTOM = 60f;
    private const float ROW_PADDING = 30f;
    private const float BUTTON_WIDTH = 340f;

    /// <summary>The shop's offers, in display order.</summary>
    public static IReadOnlyList<ItemModel> Offers { get; } =
    [
        new ItemModel { Type = EType.Ads, Turn = 2, Price = 0 },
        new ItemModel { Type = EType.Buy, Turn = 5, Price = 30 },
        new ItemModel { Type = EType.Buy, Turn = 12, Price = 60 },
    ];

    /// <summary>Builds the view template of the turn shop.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<BuyTurnPopupUI>(root, EUILayer.Popup);
        float height = PADDING_TOP + (Offers.Count * ROW_HEIGHT) + ((Offers.Count - 1) * ROW_SPACING) + PADDING_BOTTOM;
        var panel = ShopLayout.CreatePanel(page, "shop_turn_title", height, 40);
        view.PopupRect = panel.RectTransform;
        view.BackBTN = ShopLayout.CreateCloseButton(panel);
        ShopLayout.CreateBody(panel, "TurnsLeft", "shop_turn_left", 52).Place(AnchorPreset.TopCenter, 0, -122).Sized(ShopLayout.PANEL_WIDTH - 160, 80);
        var list = UiFactory.CreateRect(panel, "Offers").Stretched(left: 48, right: 48, top: PADDING_TOP, bottom: PADDING_BOTTOM);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ROW_SPACING;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        foreach (var offer in Offers)
        {
            view._items.Add(BuildOffer(list, offer));
        }
        view.NativeAdLoader = CreateNativeAdSlot(page, view.CanvasGroup);
    }

    // The native advert under the panel; the popup asks for an advert each time it opens.
    private static NativeAdsAdLoader CreateNativeAdSlot(RectTransform page, CanvasGroup views)
    {
        var slot = NativeAdSlotTemplate.Create<NativeAds>(page, "NativeAdSlot", ShopLayout.PANEL_WIDTH, false)
            .Place(AnchorPreset.BottomCenter, 0, ShopLayout.NATIVE_BOTTOM).Pivoted(0.5f, 0);
        var loader = slot.AddComponent<NativeAdsAdLoader>();
        loader._nativeList.Add(slot);
        loader.views = views;
        return loader;
    }

    // The row is built hidden so that the offer connects its buttons only when the popup shows it.
    private static BuyTurnItemUI BuildOffer(RectTransform list, ItemModel model)
    {
        var row = UiFactory.CreatePanel(list, "Offer", UiSprites.PanelInner, 0, ROW_HEIGHT);
        row.RaycastTarget = false;
        row.SceneObject.SetActive(false);
        var bag = UiFactory.CreateImage(row, "Bag", UiSprites.Get("bag")).Place(AnchorPreset.MiddleLeft, 36, 0).Sized(104, 130);
        bag.RaycastTarget = false;
        // Wraps onto a second line where a language needs more room.
        var line = ShopLayout.CreateBody(row, "Offer", "shop_turn_offer", 58).Place(AnchorPreset.MiddleLeft, 156, 0).Sized(340, 160);
        line.Alignment = TextAnchor.MiddleLeft;
        var item = row.AddComponent<BuyTurnItemUI>();
        item.Model = model;
        item.LocalizationParamsManager = line.GetComponent<LocalizedText>()!;
        item.BuyBTN = ShopLayout.CreateCoinButton(row, "BuyButton", BUTTON_WIDTH, out var price).Place(AnchorPreset.MiddleRight, -ROW_PADDING, 0);
        item.PriceTMP = price;
        item.AdsBTN = ShopLayout.CreateAdsButton(row, "AdsButton", "shop_turn_watch", BUTTON_WIDTH).Place(AnchorPreset.MiddleRight, -ROW_PADDING, 0);
        row.SceneObject.SetActive(true);
        return item;
    }
}

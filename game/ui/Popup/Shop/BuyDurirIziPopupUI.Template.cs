// BuyDurirIziPopupUI (template): the top panel with the coin balance, and a rounded panel with a
// back button and one row per bag option: a stack of bags, the bag count and the option's
// button. The options are the shop's offer: free bags to start, more for an advert, most for coins.
// Under the panel, a native advert slot.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Halvex;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.UI;

public sealed partial class BuyDurirIziPopupUI
{
    private const float ROW_HEIGHT = 250f;
    private const float ROW_SPACING = 30f;
    private const float PADDING_TOP = 130f;
    private const float PADDING_BOTTOM = 60f;
    private const float BUTTON_WIDTH = 380f;
    private const float BAG_WIDTH = 112f;
    private const float BAG_HEIGHT = 140f;
    private const float ROW_PADDING = 30f;

    private static readonly Color AmountOutline = Color.FromHex("#6B2E63");

    /// <summary>The shop's options, in display order; the first is the one a new player is shown.</summary>
    public static IReadOnlyList<ButtonModel> Options { get; } =
    [
        new ButtonModel { Type = EButtonType.Free, BagAmount = 5, Price = 0 },
        new ButtonModel { Type = EButtonType.Ads, BagAmount = 10, Price = 0 },
        new ButtonModel { Type = EButtonType.Buy, BagAmount = 20, Price = 10 },
    ];

    /// <summary>Builds the view template of the bag shop.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<BuyDurirIziPopupUI>(root, EUILayer.Popup);
        float height = PADDING_TOP + (Options.Count * ROW_HEIGHT) + ((Options.Count - 1) * ROW_SPACING) + PADDING_BOTTOM;
        var panel = ShopLayout.CreatePanel(page, "shop_bag_title", height, -40);
        view.RectPopup = panel.RectTransform;
        view.TopPanelUI = TopPanelUI.Create(page, withCurrency: true);
        view.BackBTN = ShopLayout.CreateBackButton(panel);
        var list = UiFactory.CreateRect(panel, "Options").Stretched(left: 48, right: 48, top: PADDING_TOP, bottom: PADDING_BOTTOM);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ROW_SPACING;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        // A new player's single option sits in the middle, under the hint.
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        view.TutorialHint = ShopLayout.CreateBody(panel, "TutorialHint", "tutorial_choose_bags", 56).Place(AnchorPreset.Center, 0, ((PADDING_BOTTOM - PADDING_TOP) / 2) + ROW_HEIGHT).Sized(ShopLayout.PANEL_WIDTH - 120, 90).SceneObject;
        for (int i = 0; i < Options.Count; i++)
        {
            view._items.Add(BuildOption(list, Options[i], i + 1));
        }
        CreateNativeAdSlot(page, panel.SceneObject);
    }

    // The native advert under the panel, placed once while the panel is up.
    private static void CreateNativeAdSlot(RectTransform page, SceneObject panel)
    {
        var slot = NativeAdSlotTemplate.Create<ItemNativeAds>(page, "NativeAdSlot", ShopLayout.PANEL_WIDTH, false)
            .Place(AnchorPreset.BottomCenter, 0, ShopLayout.NATIVE_BOTTOM).Pivoted(0.5f, 0);
        var loader = slot.AddComponent<NativeAdsLoadOnce>();
        loader.itemNativeAds = slot;
        loader.gateGroup = panel;
    }

    // The row is built hidden so that the option connects its buttons only when the popup shows it.
    private static BuyDurirIziItemUI BuildOption(RectTransform list, ButtonModel model, int bagPictures)
    {
        var row = UiFactory.CreatePanel(list, "Option", UiSprites.PanelInner, 0, ROW_HEIGHT);
        row.RaycastTarget = false;
        row.SceneObject.SetActive(false);
        BuildBagStack(row, Math.Min(bagPictures, 3));
        var amount = UiFactory.CreateText(row, "BagAmount", "0", 104, Color.White).Place(AnchorPreset.MiddleLeft, 250, 22).Sized(200, 120);
        amount.BestFit = true;
        amount.Wrap = false;
        amount.OutlineWidth = 6;
        amount.OutlineColor = AmountOutline;
        ShopLayout.CreateBody(row, "BagsLabel", "shop_bags", 46).Place(AnchorPreset.MiddleLeft, 250, -62).Sized(200, 60);
        var item = row.AddComponent<BuyDurirIziItemUI>();
        item.Model = model;
        item.BagAmountTMP = amount;
        item.FreeBTN = ShopLayout.CreatePrimaryButton(row, "FreeButton", "shop_bag_free", BUTTON_WIDTH).Place(AnchorPreset.MiddleRight, -ROW_PADDING, 0);
        item.BuyBTN = ShopLayout.CreateCoinButton(row, "BuyButton", BUTTON_WIDTH, out var price).Place(AnchorPreset.MiddleRight, -ROW_PADDING, 0);
        item.PriceTMP = price;
        item.AdsBTN = ShopLayout.CreateAdsButton(row, "AdsButton", "shop_bag_watch", BUTTON_WIDTH).Place(AnchorPreset.MiddleRight, -ROW_PADDING, 0);
        item.HandTutorial = ShopLayout.CreateHand(row, 270, -150);
        return item;
    }

    // One to three bags side by side, overlapping: a bigger pack shows a bigger pile.
    private static void BuildBagStack(Image row, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = 40 + (i * 56) - ((count - 1) * 10);
            var bag = UiFactory.CreateImage(row, "Bag" + i, UiSprites.Get("bag")).Place(AnchorPreset.MiddleLeft, x, (i % 2) * 12).Sized(BAG_WIDTH, BAG_HEIGHT);
            bag.RaycastTarget = false;
        }
    }
}

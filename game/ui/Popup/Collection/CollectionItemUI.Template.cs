// CollectionItemUI (template): a card: the round theme picture on a cell, the name under it, the
// count in a pill and the blue "View" button; the shine sweeps over the whole card.
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;

namespace DivavAro.UI;

public sealed partial class CollectionItemUI
{
    /// <summary>
    /// CollectionItemContainerUI spaces its cards by this width: with a gap of 36 the pitch is 476,
    /// so its two cards sit at x -238 and 238.
    /// </summary>
    public const float WIDTH = 440f;
    public const float HEIGHT = 600f;

    private static readonly Color ViewOutline = Color.FromHex("#2F6FA8");

    /// <summary>A card on <paramref name="parent"/>, hidden while it is put together.</summary>
    public static CollectionItemUI Create(Engine.Core.Component parent, string name, float x)
    {
        var card = UiFactory.CreatePanel(parent, name, UiSprites.Cell, WIDTH, HEIGHT).Place(AnchorPreset.Center, x, 0);
        card.RaycastTarget = false;
        // OnEnable uses DetailBTN, so the card must be inactive before the component is added and
        // until that button is assigned.
        card.SceneObject.SetActive(false);
        var item = card.AddComponent<CollectionItemUI>();
        item.Background = card;
        item.NormalSprite = UiSprites.Cell;
        item.CompleteSprite = UiSprites.Get("cell_special");
        // The offsets stack downwards: the picture ends at 36 + 270 = 306, where the name starts;
        // the name ends at 370, and the pill runs from 374 to 458. The button's top edge is at 600
        // - 22 - 110 = 468, so changing one size means moving its neighbours.
        item.ItemIMG = UiFactory.CreateImage(card, "Thumb", null).Place(AnchorPreset.TopCenter, 0, -36).Sized(270, 270);
        item.ItemIMG.PreserveAspect = true;
        item.ItemIMG.RaycastTarget = false;
        item.NameTMP = UiFactory.CreateText(card, "Name", "", 46, UiLabels.Plum).Place(AnchorPreset.TopCenter, 0, -306).Sized(WIDTH - 60, 64);
        item.NameTMP.BestFit = true;
        item.NameTMP.Wrap = false;
        var pill = UiFactory.CreatePanel(card, "Amount", UiSprites.Pill, 210, 84).Place(AnchorPreset.TopCenter, 0, -374);
        pill.RaycastTarget = false;
        // Stays empty until SetData writes owned and total, such as "3/8".
        item.AmountTMP = UiFactory.CreateText(pill, "Text", "", 46, Color.White).Stretched(left: 10, right: 10, top: 6, bottom: 10);
        item.AmountTMP.OutlineWidth = 4;
        item.AmountTMP.OutlineColor = UiLabels.TitleOutline;
        item.DetailBTN = UiFactory.CreateButton(card, "DetailButton", UiSprites.Get("button_blue"), "", null, 300, 110).Place(AnchorPreset.BottomCenter, 0, 22);
        UiLabels.CreateTitle(item.DetailBTN, "Label", "collection_view", 50, ViewOutline).Stretched(left: 30, right: 30, top: 14, bottom: 24);
        item.DetailBTN.FocusFirst = true;
        // SetData plays this shine for a complete theme and resets it for others, so a reused card
        // doesn't keep the last theme's shine.
        item.ShinyEffect = UiFactory.CreateRect(card, "Shine").Stretched(left: 18, right: 18, top: 18, bottom: 18).AddComponent<Shine>();
        item.ShinyEffect.Loop = true;
        item.ShinyEffect.Duration = 0.9f;
        item.ShinyEffect.Interval = 1.2f;
        item.ShinyEffect.Color = new Color(1, 1, 1, 0.7f);
        // Activated last, when OnEnable can connect the finished button.
        card.SceneObject.SetActive(true);
        return item;
    }
}

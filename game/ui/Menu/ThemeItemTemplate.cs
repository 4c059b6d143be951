// ThemeItemTemplate: builds one theme card: a cream rounded tile with the theme picture, the
// padlock and information button over it, and the play, buy and advert buttons below it.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

/// <summary>
/// Builds the objects of a theme card in code and returns the ThemeItemUI wired to them. Create
/// makes the tile, and the Build helpers add its children and store them in the card's properties,
/// which ThemeItemUI then reads without looking anything up. The finished card still has an empty
/// name and a placeholder price: SelectThemeMenuUI follows with SetData, which picks the visible
/// button, and with the translated name.
/// </summary>
public static class ThemeItemTemplate
{
    /// <summary>
    /// The picture plus a padding on either side: 420 + 2 * 24 = 468.
    /// </summary>
    public const float WIDTH = 468f;
    /// <summary>
    /// From the top, padding, picture, gap and name take 24 + 420 + 6 + 66 = 516; from the bottom,
    /// the buttons reach 18 + 136 = 154. That leaves 14 between name and button, so a change to one
    /// of these sizes needs the others checked.
    /// </summary>
    public const float HEIGHT = 684f;

    private const float PICTURE_SIZE = 420f;
    private const float PADDING = 24f;
    private const float BUTTON_WIDTH = 404f;
    private const float BUTTON_HEIGHT = 136f;
    private const float INFO_SIZE = 104f;

    private static readonly Color YellowShade = Color.FromHex("#A8561C");
    private static readonly Color PinkShade = Color.FromHex("#9C2F66");
    private static readonly Color GreenShade = Color.FromHex("#1E7A44");
    private static readonly Color InfoBlue = Color.FromHex("#6FB8FF");
    private static readonly Color InfoEdge = Color.FromHex("#2F5C9C");

    private static readonly RendererSprite InfoCircle = new(static () => ShapeSprites.Circle("theme_item/info", (int)INFO_SIZE, InfoBlue, 7, InfoEdge));

    /// <summary>A card inside <paramref name="parent"/>, built while hidden and then shown.</summary>
    public static ThemeItemUI Create(Component parent)
    {
        var tile = UiFactory.CreatePanel(parent, "ThemeItem", UiSprites.PanelPopup, WIDTH, HEIGHT);
        tile.RaycastTarget = false;
        // ThemeItemUI.OnEnable adds listeners to all five buttons, whose properties are null until
        // the helpers below have run. The tile therefore stays inactive until each one is
        // assigned.
        tile.SceneObject.SetActive(false);
        var card = tile.AddComponent<ThemeItemUI>();
        BuildPicture(tile, card);
        BuildName(tile, card);
        BuildButtons(tile, card);
        card.HandTutorial = BuildHand(tile);
        tile.SceneObject.SetActive(true);
        return card;
    }

    private static void BuildPicture(Image tile, ThemeItemUI card)
    {
        var picture = UiFactory.CreateImage(tile, "Thumbnail", null).Place(AnchorPreset.TopCenter, 0, -PADDING).Sized(PICTURE_SIZE, PICTURE_SIZE);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        card.ThumbnailIMG = picture;
        // The picture is a button of its own: tapping an owned theme plays it.
        var pictureButton = UiFactory.CreateImage(picture, "ChooseArea", null, Color.Clear).Stretched();
        card.Choose2BTN = pictureButton.AddComponent<Button>();
        card.Choose2BTN.PressedTint = Color.Clear;
        // SetData shows the padlock just when the theme is not owned and the choose area just when
        // it is, so one replaces the other.
        var padlock = UiFactory.CreateImage(picture, "Lock", UiSprites.Lock).Place(AnchorPreset.Center, 0, 0).Sized(150, 164);
        padlock.RaycastTarget = false;
        card.LockIcon = padlock.SceneObject;
        card.InformationBTN = BuildInformationButton(tile);
    }

    // A round blue "i" that overlaps the picture's top-right corner.
    private static Button BuildInformationButton(Image tile)
    {
        // Four units beyond the tile's corner, the button reaches 100 units inward; the picture's
        // edge is 24 in, so they overlap by 76.
        var button = UiFactory.CreateButton(tile, "InformationButton", InfoCircle.For(tile.Host.Renderer), "i", null, INFO_SIZE, INFO_SIZE)
            .Place(AnchorPreset.TopRight, 4, 4);
        var label = UiLabels.ButtonLabel(button, InfoEdge);
        label.FontSize = 64;
        label.RectTransform.SetSize(new Vector2(INFO_SIZE, INFO_SIZE));
        return button;
    }

    private static void BuildName(Image tile, ThemeItemUI card)
    {
        // The top edge lies 24 + 420 + 6 = 450 below the tile's top, just under the picture. A
        // long translation shrinks to stay on its one line.
        var name = UiFactory.CreateText(tile, "Name", "", 50, UiLabels.Plum).Place(AnchorPreset.TopCenter, 0, -(PADDING + PICTURE_SIZE + 6)).Sized(PICTURE_SIZE, 66);
        name.BestFit = true;
        name.Wrap = false;
        card.NameTMP = name;
    }

    /// <summary>
    /// The three buttons occupy the same place. SetData activates them by unlock type: Free shows
    /// play, Buy the price, Ads the advert.
    /// </summary>
    private static void BuildButtons(Image tile, ThemeItemUI card)
    {
        card.ChooseBTN = BottomButton(tile, "ChooseButton", "button_yellow", "Play");
        card.ChooseBTN.FocusFirst = true;
        UiLabels.Localize(UiLabels.ButtonLabel(card.ChooseBTN, YellowShade), "theme_play").FontSize = 60;

        card.BuyBTN = BottomButton(tile, "BuyButton", "button_pink", "");
        var price = UiFactory.CreateRect(card.BuyBTN, "Price").Stretched(left: 36, right: 36, top: 10, bottom: 14);
        var row = price.AddComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        UiFactory.CreateImage(price, "Coin", UiSprites.Coin).Sized(88, 88).RaycastTarget = false;
        // SetData sizes this text to its preferred width plus twice the outline, 8 units here,
        // because the row places coin and amount by their widths.
        card.PriceTMP = UiFactory.CreateText(price, "Amount", "0", 60, Color.White);
        card.PriceTMP.OutlineWidth = 4;
        card.PriceTMP.OutlineColor = PinkShade;
        card.PriceTMP.Wrap = false;

        card.AdsBTN = BottomButton(tile, "AdsButton", "button_ads", "Free");
        var adsLabel = UiLabels.Localize(UiLabels.ButtonLabel(card.AdsBTN, GreenShade), "theme_unlock_ads");
        adsLabel.FontSize = 60;
        // The play badge sits in the left end of the advert button; the label takes the rest.
        adsLabel.Stretched(left: 120, right: 24, top: 8, bottom: 12);
    }

    // The label is replaced by its translation; the buy button draws its price instead.
    private static Button BottomButton(Image tile, string name, string sprite, string label) =>
        UiFactory.CreateButton(tile, name, UiSprites.Get(sprite), label, null, BUTTON_WIDTH, BUTTON_HEIGHT)
            .Place(AnchorPreset.BottomCenter, 0, PADDING - 6);

    /// <summary>
    /// The hand is left active here; SetData hides it, so whoever wants it shown must activate it
    /// after SetData, as the menu's first-time rule does.
    /// </summary>
    private static SceneObject BuildHand(Image tile)
    {
        var hand = UiFactory.CreateImage(tile, "HandTutorial", UiSprites.Hand).Place(AnchorPreset.BottomCenter, 150, -168).Sized(200, 208);
        // As placed, the hand rises 208 - 168 = 40 above the tile's bottom and overlaps the
        // button, which starts at 18; presses must pass through it.
        hand.RaycastTarget = false;
        hand.AddComponent<PointingHand>();
        return hand.SceneObject;
    }
}

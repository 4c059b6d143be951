// NativeAdSlotTemplate: builds a native advert slot as the screens show it: a white card with the
// "Ad" mark, the advertiser's icon on the left, headline and advertiser in the middle, the call
// to action as a green pill on the right, the AdChoices mark in the top-right corner and, in the
// tall form, the large image across the top. Until an advert arrives the loading placeholder
// covers the card.
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

/// <summary>
/// Lays out an advert card and fills the fields of the NativeAds component on it with the images
/// and texts it made. Create does the placing, while the helpers make the rounded sprites, the text
/// boxes, the mark and the placeholder. Icon, texts and button are measured from the card's bottom
/// edge, so the row is the same in both forms and the tall one only adds space above it. Advert
/// content is not set here.
/// </summary>
public static class NativeAdSlotTemplate
{
    public const float ROW_HEIGHT = 240f;
    public const float IMAGE_HEIGHT = 300f;

    private const float PADDING = 24f;
    private const float ICON_SIZE = 164f;
    private const float CTA_WIDTH = 230f;
    private const float CTA_HEIGHT = 96f;
    private const float CHOICES_SIZE = 40f;

    private static readonly Color Grey = Color.FromHex("#6B6B7B");
    private static readonly Color CtaGreen = Color.FromHex("#34A853");
    private static readonly Color BadgeYellow = Color.FromHex("#FBBC04");
    private static readonly Color LoadingGrey = Color.FromHex("#F3EFF6");
    private static readonly Color CardOutline = Color.FromHex("#D9CFE3");

    /// <summary>A slot of type <typeparamref name="T"/>, <paramref name="width"/> wide, under
    /// <paramref name="parent"/>; <paramref name="withImage"/> adds the large image above the row.</summary>
    public static T Create<T>(Component parent, string name, float width, bool withImage) where T : NativeAds, new()
    {
        // 240 for the row alone, 540 with the image.
        float height = ROW_HEIGHT + (withImage ? IMAGE_HEIGHT : 0);
        var card = UiFactory.CreateImage(parent, name, Rounded("native_card", Color.White, 28, CardOutline)).Sized(width, height);
        card.Type = ImageType.Sliced;
        var slot = card.AddComponent<T>();
        // In the short form bigBanner is never assigned here, so code handling a slot must not
        // count on it.
        if (withImage)
        {
            // The image starts 24 below the top and is 300 - 24 = 276 high, so it ends exactly
            // where the 240-high row begins.
            slot.bigBanner = UiFactory.CreateImage(card, "BigBanner", null, LoadingGrey).Place(AnchorPreset.TopCenter, 0, -PADDING)
                .Pivoted(0.5f, 1).Sized(width - (2 * PADDING), IMAGE_HEIGHT - PADDING);
            slot.bigBanner.PreserveAspect = true;
        }
        // The icon's top is at 24 + 164 = 188. In the short form the badge's lower edge is at 240
        // - 8 - 40 = 192, which leaves 4 units between them.
        slot.bigIcon = UiFactory.CreateImage(card, "BigIcon", null).Place(AnchorPreset.BottomLeft, PADDING, PADDING)
            .Pivoted(0, 0).Sized(ICON_SIZE, ICON_SIZE);
        float textLeft = PADDING + ICON_SIZE + PADDING;
        // The two paddings are the gaps before and after the pill. A 1000-wide card gives 1000 -
        // 212 - 230 - 48 = 510; the width must exceed 490 for any text to fit.
        float textWidth = width - textLeft - CTA_WIDTH - (2 * PADDING);
        slot.headline = Label(card, "Headline", 40, UiLabels.Plum, textLeft, 118, textWidth, 100);
        // Label turns wrapping off, so this has to follow it. The headline box spans 118 to 218
        // above the bottom, clear of the advertiser line, which ends at 96.
        slot.headline.Wrap = true;
        slot.advertiser = Label(card, "Advertiser", 32, Grey, textLeft, 40, textWidth, 56);
        // Centred in the row, not in the card: (240 - 96) / 2 = 72 above the bottom edge in both
        // forms.
        var pill = UiFactory.CreateImage(card, "CallToAction", Rounded("native_cta", CtaGreen, 44, null))
            .Place(AnchorPreset.BottomRight, -PADDING, (ROW_HEIGHT - CTA_HEIGHT) / 2).Pivoted(1, 0).Sized(CTA_WIDTH, CTA_HEIGHT);
        pill.Type = ImageType.Sliced;
        slot.cta = UiFactory.CreateText(pill, "Label", "", 38, Color.White).Stretched(left: 16, right: 16, top: 8, bottom: 8);
        slot.cta.BestFit = true;
        slot.cta.Wrap = false;
        slot.smallIconChoice = UiFactory.CreateImage(card, "AdChoices", null).Place(AnchorPreset.TopRight, -10, -10)
            .Pivoted(1, 1).Sized(CHOICES_SIZE, CHOICES_SIZE);
        Badge(card);
        // Created after all the other children so that it lies over them, the badge included.
        slot.load = Placeholder(card).SceneObject;
        return slot;
    }

    private static Sprite Rounded(string name, Color fill, float radius, Color? outline)
    {
        // Room for two corners and 8 units between them, the part that slicing stretches: radius
        // 28 gives 64, and radius 44 gives 96, the pill's full height. Images using the sprite
        // must be set to Sliced, or their corners distort with the size.
        int size = (int)(radius * 2) + 8;
        return ShapeSprites.RoundedRect(name, size, size, radius, fill, fill, outline is null ? 0 : 3, outline);
    }

    /// <summary>
    /// Left and bottom are the offsets of the box's lower-left corner from the card's. The text
    /// shrinks to fit on one line unless the caller turns wrapping on.
    /// </summary>
    private static Text Label(Component card, string name, float size, Color color, float left, float bottom, float width, float height)
    {
        var text = UiFactory.CreateText(card, name, "", size, color, TextAnchor.MiddleLeft)
            .Place(AnchorPreset.BottomLeft, left, bottom).Pivoted(0, 0).Sized(width, height);
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }

    private static void Badge(Component card)
    {
        var badge = UiFactory.CreateImage(card, "AdBadge", Rounded("native_badge", BadgeYellow, 12, null)).Place(AnchorPreset.TopLeft, 8, -8)
            .Pivoted(0, 1).Sized(150, 40);
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        var label = UiFactory.CreateText(badge, "Label", "", 26, Color.FromHex("#202124")).Stretched(left: 8, right: 8, top: 2, bottom: 2);
        label.BestFit = true;
        UiLabels.Localize(label, "native_ad_badge");
    }

    private static Image Placeholder(Component card)
    {
        // The same radius and outline as the card, so the placeholder matches its shape right into
        // the corners.
        var load = UiFactory.CreateImage(card, "Loading", Rounded("native_loading", LoadingGrey, 28, CardOutline)).Stretched();
        load.Type = ImageType.Sliced;
        load.RaycastTarget = false;
        var text = UiFactory.CreateText(load, "Label", "", 38, Grey).Stretched(left: 40, right: 40, top: 20, bottom: 20);
        UiLabels.Localize(text, "native_ad_loading");
        return load;
    }
}

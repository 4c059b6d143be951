// RulePopupUI (template): a rounded panel with the four rules of a round, each beside a picture
// from the kit (bag, wish, pair, coin), the close button and the play button with the hand.
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Layout;
using Halvex;

namespace DivavAro.UI;

public sealed partial class RulePopupUI
{
    private const float STEP_HEIGHT = 190f;
    private const float STEP_SPACING = 20f;
    private const float PADDING_TOP = 130f;
    private const float PLAY_AREA = 130f;
    private const float ICON_SIZE = 150f;

    /// <summary>The friend shown in the wish frame of the wish rule before any friend was wished.</summary>
    internal static readonly RendererSprite ExampleFriend = new(static () => new Sprite("Sprites/Items/Theme_2/bunny_strawberry"));

    private static readonly (string Key, string Icon, float Width, float Height)[] Steps =
    [
        ("rule_step_1", "bag", 120, 150),
        ("rule_step_2", "wish_cell_active", ICON_SIZE, ICON_SIZE),
        ("rule_step_3", "pair_marker", ICON_SIZE, 92),
        ("rule_step_4", "coin", 130, 130),
    ];

    private const int WISH_STEP = 1;

    /// <summary>Builds the view template of the rules popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<RulePopupUI>(root, EUILayer.Popup);
        float height = PADDING_TOP + (Steps.Length * STEP_HEIGHT) + ((Steps.Length - 1) * STEP_SPACING) + PLAY_AREA;
        var panel = ShopLayout.CreatePanel(page, "rule_title", height, 20);
        view.RectPopup = panel.RectTransform;
        view.BackBTN = ShopLayout.CreateCloseButton(panel);
        var list = UiFactory.CreateRect(panel, "Steps").Stretched(left: 48, right: 48, top: PADDING_TOP, bottom: PLAY_AREA);
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = STEP_SPACING;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        for (int i = 0; i < Steps.Length; i++)
        {
            var picture = BuildStep(list, Steps[i].Key, Steps[i].Icon, Steps[i].Width, Steps[i].Height);
            if (i == WISH_STEP)
            {
                // The wish frame holds a friend, as on the gameplay screen; empty it reads as a missing picture.
                var friend = UiFactory.CreateImage(picture, "Friend", ExampleFriend.For(picture.Host.Renderer)).Stretched(left: 16, right: 16, top: 16, bottom: 16);
                friend.PreserveAspect = true;
                friend.RaycastTarget = false;
                view.WishExampleIMG = friend;
            }
        }
        // The play button sits astride the panel's bottom edge, so the panel needs no room for it.
        view.PlayBTN = ShopLayout.CreatePrimaryButton(panel, "PlayButton", "rule_play", 460, 150).Place(AnchorPreset.BottomCenter, 0, -75);
        view.HandTutorial = ShopLayout.CreateHand(panel, 170, -(height / 2) - 110);
    }

    private static Image BuildStep(RectTransform list, string key, string icon, float width, float height)
    {
        var row = UiFactory.CreatePanel(list, "Step", UiSprites.PanelInner, 0, STEP_HEIGHT);
        row.RaycastTarget = false;
        var picture = UiFactory.CreateImage(row, "Icon", UiSprites.Get(icon)).Place(AnchorPreset.MiddleLeft, 30 + ((ICON_SIZE - width) / 2), 0).Sized(width, height);
        picture.Type = ImageType.Simple;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var text = ShopLayout.CreateBody(row, "Text", key, 46).Stretched(left: ICON_SIZE + 60, right: 36, top: 16, bottom: 16);
        text.Alignment = TextAnchor.MiddleLeft;
        return picture;
    }
}

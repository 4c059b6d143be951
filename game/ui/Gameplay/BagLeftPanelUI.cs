// BagLeftPanelUI: the bags left in the round: a row of bag icons (one per bag, up to the icons
// there are) and the number, kept up to date while shown.
using System.Globalization;
using DivavAro.Gameplay;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.UI;

public sealed class BagLeftPanelUI : Component
{
    public const int ICON_COUNT = 5;
    public const float HEIGHT = 200f;

    private const float ICON_WIDTH = 80f;
    private const float ICON_HEIGHT = 100f;
    private const float ICON_SPACING = 10f;

    private readonly List<SceneObject> _bagLeftList = [];

    /// <summary>The bag icons, in order.</summary>
    public IReadOnlyList<SceneObject> BagLeftList => _bagLeftList;

    public Text AmountTMP { get; set; } = null!;

    /// <summary>A rounded card with the title, the bag icons and the number under <paramref name="parent"/>.</summary>
    public static BagLeftPanelUI Create(Component parent, float width)
    {
        var card = UiFactory.CreatePanel(parent, nameof(BagLeftPanelUI), UiSprites.PanelPopup, width, HEIGHT);
        card.RaycastTarget = false;
        card.SceneObject.SetActive(false);
        var panel = card.AddComponent<BagLeftPanelUI>();
        var row = UiFactory.CreateRect(card, "Icons").Place(AnchorPreset.MiddleLeft, 40, 0)
            .Sized((ICON_COUNT * ICON_WIDTH) + ((ICON_COUNT - 1) * ICON_SPACING), ICON_HEIGHT).Pivoted(0f, 0.5f);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = ICON_SPACING;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        for (int i = 0; i < ICON_COUNT; i++)
        {
            var icon = UiFactory.CreateImage(row, "Bag" + i, UiSprites.Get("bag")).Sized(ICON_WIDTH, ICON_HEIGHT);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            panel._bagLeftList.Add(icon.SceneObject);
        }
        var amount = UiFactory.CreateText(card, "Amount", "0", 96, Color.White).Place(AnchorPreset.MiddleRight, -36, 0).Sized(170, 130).Pivoted(1f, 0.5f);
        amount.BestFit = true;
        amount.Wrap = false;
        amount.OutlineWidth = 7;
        amount.OutlineColor = UiLabels.TitleOutline;
        panel.AmountTMP = amount;
        card.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>Shows <paramref name="amount"/> and as many bag icons, all of them when there are more bags.</summary>
    public void UpdateBagLeft(int amount)
    {
        AmountTMP.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (_bagLeftList.Count < amount)
        {
            foreach (var icon in _bagLeftList)
            {
                icon.SetActive(true);
            }
            return;
        }
        for (int i = 0; i < _bagLeftList.Count; i++)
        {
            _bagLeftList[i].SetActive(i < amount);
        }
    }

    protected override void OnEnable()
    {
        BagController.OnBagAvailableChanged += UpdateBagLeft;
        UpdateBagLeft(GameController.I!.BagController.BagAvailable);
    }

    protected override void OnDisable() => BagController.OnBagAvailableChanged -= UpdateBagLeft;
}

// PrizePanelUI: the row of the round's single items, each as wide as its table says, rebuilt in
// the order of the reward controller's single list whenever the rewards change.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.UI;

public sealed class PrizePanelUI : Component
{
    public const float ITEM_HEIGHT = 150f;
    public const float SPACING = 8f;
    public const float ROW_PADDING = 24f;

    private readonly List<PrizeItemUI> _prizeItems = [];
    private UIRecycler<PrizeItemUI>? _pool;

    /// <summary>The row that holds the pictures.</summary>
    public HorizontalLayoutGroup Layout { get; set; } = null!;

    /// <summary>Builds a picture (hidden) under the row.</summary>
    public Func<Component, PrizeItemUI> PrizeItemPf { get; set; } = PrizeItemUI.Create;

    /// <summary>The pictures in use, in row order.</summary>
    public IReadOnlyList<PrizeItemUI> PrizeItems => _prizeItems;

    /// <summary>World position of the panel, where flights out of the row start.</summary>
    public Vector3 FlyPos => RectTransformFluent.RectOf(this).Position;

    private UIRecycler<PrizeItemUI> Pool => _pool ??= new UIRecycler<PrizeItemUI>(() => PrizeItemPf(Layout));

    /// <summary>Rebuilds the row from the reward controller's single items.</summary>
    public void UpdateData() => Rebuild(GameController.I!.ItemController.SingleRewards);

    /// <summary>Shows one picture per id, in order, each at the item's prize width; a row wider than
    /// the panel shrinks as a whole so that every picture stays in view.</summary>
    public void Rebuild(IReadOnlyList<int> itemIds)
    {
        ArgumentNullException.ThrowIfNull(itemIds);
        ReleaseAll();
        var items = ConfigManager.I!.ItemConfigDic;
        float width = 0f;
        foreach (int id in itemIds)
        {
            var config = items[id];
            var prize = Pool.Get();
            prize.Image.Sprite = config.Sprite;
            var rect = prize.RectTransform;
            rect.SizeDelta = rect.SizeDelta with { X = config.PrizeItemWidth };
            rect.SetAsLastSibling();
            _prizeItems.Add(prize);
            width += config.PrizeItemWidth;
        }
        width += SPACING * Math.Max(0, _prizeItems.Count - 1);
        FitRow(width);
    }

    /// <summary>A rounded strip with a centred row under <paramref name="parent"/>.</summary>
    public static PrizePanelUI Create(Component parent, float width, float height)
    {
        var strip = UiFactory.CreatePanel(parent, nameof(PrizePanelUI), UiSprites.PanelInner, width, height);
        strip.RaycastTarget = false;
        var row = UiFactory.CreateRect(strip, "Layout").Place(AnchorPreset.Center).Sized(width - (2 * ROW_PADDING), ITEM_HEIGHT);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SPACING;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var panel = strip.AddComponent<PrizePanelUI>();
        panel.Layout = layout;
        return panel;
    }

    protected override void OnEnable()
    {
        UpdateData();
        ItemController.OnRewardChanged += UpdateData;
    }

    protected override void OnDisable() => ItemController.OnRewardChanged -= UpdateData;

    private void ReleaseAll()
    {
        foreach (var prize in _prizeItems)
        {
            Pool.Release(prize);
        }
        _prizeItems.Clear();
    }

    // The row keeps its width; the pictures shrink together when they need more.
    private void FitRow(float contentWidth)
    {
        var row = RectTransformFluent.RectOf(Layout);
        float available = RectTransformFluent.RectOf(this).Size.X - (2 * ROW_PADDING);
        float scale = contentWidth > available ? available / contentWidth : 1f;
        row.LocalScale = new Vector3(scale, scale, 1f);
        row.SizeDelta = row.SizeDelta with { X = available / scale };
    }
}

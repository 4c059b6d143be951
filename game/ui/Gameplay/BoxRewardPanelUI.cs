// BoxRewardPanelUI: the round's box: the settled items lie in it at random places and angles,
// each fully inside the box area, and its label counts them.
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public sealed class BoxRewardPanelUI : Component
{
    private readonly List<BoxItemUI> _boxItems = [];
    private UIRecycler<BoxItemUI>? _pool;

    /// <summary>The box area; items are placed inside it.</summary>
    public RectTransform MaskRect { get; set; } = null!;

    /// <summary>The count of items in the box.</summary>
    public Text AmountTMP { get; set; } = null!;

    /// <summary>Builds a box item (hidden) under the box area.</summary>
    public Func<Component, BoxItemUI> BoxItemPf { get; set; } = BoxItemUI.Create;

    /// <summary>The items in the box, in order of arrival.</summary>
    public IReadOnlyList<BoxItemUI> BoxItems => _boxItems;

    private UIRecycler<BoxItemUI> Pool => _pool ??= new UIRecycler<BoxItemUI>(() => BoxItemPf(MaskRect));

    /// <summary>Empties the box.</summary>
    public void Init()
    {
        foreach (var item in _boxItems)
        {
            Pool.Release(item);
        }
        _boxItems.Clear();
        ShowCount();
    }

    /// <summary>Lays a hidden item with <paramref name="sprite"/> somewhere fully inside the box; the
    /// caller shows it when the item flying to it lands.</summary>
    public BoxItemUI SpawnBoxItem(Sprite? sprite)
    {
        var item = Pool.Get();
        var random = Host.Random;
        var box = MaskRect.Size;
        var size = item.PlacementRect.Size;
        float x = random.Range((size.X / 2f) - (box.X / 2f), (box.X / 2f) - (size.X / 2f));
        float y = random.Range((size.Y / 2f) - (box.Y / 2f), (box.Y / 2f) - (size.Y / 2f));
        var rect = item.PlacementRect;
        rect.SceneObject.SetParent(MaskRect.SceneObject);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        rect.LocalRotation = random.Range(0f, 360f);
        item.SetSprite(sprite);
        item.SetActive(false);
        rect.SetAsLastSibling();
        _boxItems.Add(item);
        ShowCount();
        return item;
    }

    /// <summary>A box with its title and count under <paramref name="parent"/>.</summary>
    public static BoxRewardPanelUI Create(Component parent, float width, float height)
    {
        var frame = UiFactory.CreatePanel(parent, nameof(BoxRewardPanelUI), UiSprites.PanelPopup, width, height);
        frame.RaycastTarget = false;
        var area = UiFactory.CreatePanel(frame, "BoxArea", UiSprites.PanelInner, width - 56, height - 120).Place(AnchorPreset.BottomCenter, 0, 28);
        area.RaycastTarget = false;
        area.AddComponent<RectMask>();
        var title = UiLabels.CreateTitle(frame, "Title", "game_box", 48, UiLabels.TitleOutline).Place(AnchorPreset.TopLeft, 40, -14).Sized(width - 240, 72);
        title.Alignment = TextAnchor.MiddleLeft;
        var amount = GameplayBadge.Create(frame, "Count", 140, 80, 52);
        RectTransformFluent.RectOf(amount).ParentRect!.Place(AnchorPreset.TopRight, -30, -16);
        var panel = frame.AddComponent<BoxRewardPanelUI>();
        panel.MaskRect = area.RectTransform;
        panel.AmountTMP = amount;
        return panel;
    }

    private void ShowCount() => AmountTMP.Value = _boxItems.Count.ToString(CultureInfo.InvariantCulture);
}

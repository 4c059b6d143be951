// WishPanelUI: the wished item of the round, shown while the panel is and changed with the wish.
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Core;
using Engine.UI;

namespace DivavAro.UI;

public sealed class WishPanelUI : Component
{
    public const float SIZE = 220f;

    // Wider than the cell, so the longest title ("Điều ước") stays inside the ribbon between its tails.
    private const float RIBBON_WIDTH = 250f;

    public Image Image { get; set; } = null!;

    /// <summary>A wish cell with its title under <paramref name="parent"/>.</summary>
    public static WishPanelUI Create(Component parent)
    {
        var cell = UiFactory.CreatePanel(parent, nameof(WishPanelUI), UiSprites.Get("wish_cell_active"), SIZE, SIZE);
        cell.RaycastTarget = false;
        cell.SceneObject.SetActive(false);
        var image = UiFactory.CreateImage(cell, "Item", null).Place(AnchorPreset.Center, 0, 6).Sized(SIZE - 56, SIZE - 56);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var ribbon = UiFactory.CreatePanel(cell, "Ribbon", UiSprites.PanelHeader, RIBBON_WIDTH, 64).Place(AnchorPreset.BottomCenter, 0, -30);
        ribbon.RaycastTarget = false;
        UiLabels.CreateTitle(ribbon, "Title", "game_wish", 40, UiLabels.TitleOutline).Stretched(left: 30, right: 30, top: 6, bottom: 12);
        var panel = cell.AddComponent<WishPanelUI>();
        panel.Image = image;
        cell.SceneObject.SetActive(true);
        return panel;
    }

    public void ShowWish(int wishId) => Image.Sprite = ConfigManager.I!.ItemConfigDic[wishId].Sprite;

    protected override void OnEnable()
    {
        ItemController.OnWishChanged += ShowWish;
        ShowWish(GameController.I!.ItemController.CurWishId);
    }

    protected override void OnDisable() => ItemController.OnWishChanged -= ShowWish;
}

// PrizeItemUI: one picture in the prize row: a single item still waiting for its pair.
using Engine.Core;
using Engine.UI;

namespace DivavAro.UI;

public sealed class PrizeItemUI : Component
{
    public Image Image { get; set; } = null!;

    public RectTransform RectTransform => Image.RectTransform;

    /// <summary>A hidden picture as tall as the row under <paramref name="parent"/>.</summary>
    public static PrizeItemUI Create(Component parent)
    {
        var image = UiFactory.CreateImage(parent, nameof(PrizeItemUI), null).Sized(PrizePanelUI.ITEM_HEIGHT, PrizePanelUI.ITEM_HEIGHT);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var item = image.AddComponent<PrizeItemUI>();
        item.Image = image;
        image.SceneObject.SetActive(false);
        return item;
    }
}

// BoxItemUI: one item lying in the round's box: its picture, turned at its own angle.
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public sealed class BoxItemUI : Component
{
    public const float SIZE = 150f;

    public Image Image { get; set; } = null!;

    /// <summary>The rectangle the item takes up in the box, before its turn.</summary>
    public RectTransform PlacementRect => Image.RectTransform;

    /// <summary>A hidden item picture under <paramref name="parent"/>.</summary>
    public static BoxItemUI Create(Component parent)
    {
        var image = UiFactory.CreateImage(parent, nameof(BoxItemUI), null).Sized(SIZE, SIZE);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var item = image.AddComponent<BoxItemUI>();
        item.Image = image;
        image.SceneObject.SetActive(false);
        return item;
    }

    public void SetSprite(Sprite? sprite)
    {
        Image.Sprite = sprite;
        Image.Color = sprite is null ? Color.Clear : Color.White;
    }

    public void SetActive(bool value) => SceneObject.SetActive(value);
}

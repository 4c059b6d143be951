// CollectionDetailItemUI: one item cell of the detail popup; an item the player never found is
// covered by its own silhouette.
using Engine.Core;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public sealed class CollectionDetailItemUI : Component
{
    public Image ItemIMG { get; set; } = null!;

    public Image ItemMask { get; set; } = null!;

    public bool IsMasked => ItemMask.SceneObject.ActiveSelf;

    public void SetData(Sprite? sprite, bool isUnlocked)
    {
        ItemIMG.Sprite = sprite;
        ItemMask.Sprite = sprite;
        ItemMask.SceneObject.SetActive(!isUnlocked);
    }
}

// OpenAllItemUI: one cell of the open-all result: a drawn item with its count (and the pair marker
// when it came more than once), the wished item on its heart cell, or an empty locked cell.
using System.Globalization;
using Engine.Core;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public sealed class OpenAllItemUI : Component
{
    public SceneObject NormalGroup { get; set; } = null!;

    public Image NormalItemIMG { get; set; } = null!;

    public Text NormalAmountTMP { get; set; } = null!;

    /// <summary>The pair marker of an item drawn more than once.</summary>
    public SceneObject NormalDoubleCoupleTMP { get; set; } = null!;

    public SceneObject WishGroup { get; set; } = null!;

    public Image WishItemIMG { get; set; } = null!;

    public Text WishAmountTMP { get; set; } = null!;

    public SceneObject LockedGroup { get; set; } = null!;

    public EType Type { get; private set; } = EType.Locked;

    public void SetNormal(Sprite? sprite, int amount, bool isDoubleCouple)
    {
        Show(EType.Normal);
        NormalItemIMG.Sprite = sprite;
        NormalAmountTMP.Value = amount.ToString(CultureInfo.InvariantCulture);
        NormalDoubleCoupleTMP.SetActive(isDoubleCouple);
    }

    public void SetWish(Sprite? sprite, int amount)
    {
        Show(EType.Wish);
        WishItemIMG.Sprite = sprite;
        WishAmountTMP.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLock() => Show(EType.Locked);

    private void Show(EType type)
    {
        Type = type;
        NormalGroup.SetActive(type == EType.Normal);
        WishGroup.SetActive(type == EType.Wish);
        LockedGroup.SetActive(type == EType.Locked);
    }

    public enum EType
    {
        Normal = 0,
        Wish = 1,
        Locked = 2,
    }
}

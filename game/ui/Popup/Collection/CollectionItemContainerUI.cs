// CollectionItemContainerUI: one row of the collection, two theme cards side by side; a row
// past the last theme hides the card it has no theme for.
using Engine.Core;
using Engine.UI;

namespace DivavAro.UI;

public sealed class CollectionItemContainerUI : Component
{
    public const int CARDS_PER_ROW = 2;
    public const float SPACING = 36f;

    private readonly List<CollectionItemUI> _items = [];

    public IReadOnlyList<CollectionItemUI> Items => _items;

    /// <summary>A row of two cards on <paramref name="parent"/>.</summary>
    public static CollectionItemContainerUI Create(Component parent)
    {
        var rect = UiFactory.CreateRect(parent, "CollectionRow").Sized((CARDS_PER_ROW * CollectionItemUI.WIDTH) + SPACING, CollectionItemUI.HEIGHT);
        var row = rect.AddComponent<CollectionItemContainerUI>();
        float pitch = CollectionItemUI.WIDTH + SPACING;
        for (int i = 0; i < CARDS_PER_ROW; i++)
        {
            row._items.Add(CollectionItemUI.Create(rect, "Card" + i, (i - ((CARDS_PER_ROW - 1) / 2f)) * pitch));
        }
        return row;
    }

    /// <summary>Fills the cards in order from <paramref name="startIndex"/> of <paramref name="models"/>.</summary>
    public void SetData(IReadOnlyList<CollectionItemUI.Model> models, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(models);
        foreach (var item in _items)
        {
            bool shown = startIndex < models.Count;
            item.SceneObject.SetActive(shown);
            if (shown)
            {
                item.SetData(models[startIndex]);
                startIndex++;
            }
        }
    }
}

// ItemConfig: one collectible item, a row of the item table. Field order is the row file's member order.
using Engine.Resources;

namespace DivavAro.Config;

public sealed class ItemConfig
{
    /// <summary>Unique item id; the key of save data and rewards.</summary>
    public int Id;

    public Sprite? Sprite;

    public EThemeName Theme;

    /// <summary>Display width of the item in the gameplay prize panel.</summary>
    public float PrizeItemWidth;

    /// <summary>Name of the picture as written in the table; only the import reads it.</summary>
    public string SpriteString = "";
}

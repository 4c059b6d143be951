// ThemeConfig: one theme, a row of the theme table. Field order is the row file's member order.
using Engine.Resources;

namespace DivavAro.Config;

public sealed class ThemeConfig
{
    public EThemeName Theme;

    public EThemeUnlockType UnlockType;

    /// <summary>Coin price when <see cref="UnlockType"/> is Buy.</summary>
    public int Price;

    /// <summary>The theme's card on the theme menu.</summary>
    public Sprite? ItemSprite;

    /// <summary>The theme's thumbnail in the collection popup.</summary>
    public Sprite? CollectionSprite;

    /// <summary>Table name of <see cref="ItemSprite"/>; only the import reads it.</summary>
    public string ItemSpriteString = "";

    /// <summary>Table name of <see cref="CollectionSprite"/>; only the import reads it.</summary>
    public string CollectionSpriteString = "";
}

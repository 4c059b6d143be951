// Writes every family's character pictures, theme cards and collection badges.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

internal static class ItemArt
{
    public static IReadOnlyList<Family> Families { get; } =
    [
        new BunnyFamily(),
        new JellyFamily(),
        new KittenFamily(),
        new SproutFamily(),
        new DinoFamily(),
    ];

    public static void Generate(string contentRoot)
    {
        foreach (var family in Families)
        {
            for (var i = 0; i < family.Characters.Count; i++)
            {
                var index = i;
                var path = Path.Combine(contentRoot, "Sprites", "Items", family.Theme, family.Characters[i].Name + ".png");
                Png.Render(path, Family.Size, Family.Size, c => family.Draw(c, index));
            }
        }
    }

    /// <summary>A character drawn at any size (the card, badge and contact sheet reuse the same drawing).</summary>
    public static void DrawScaled(SKCanvas c, Family family, int index, float x, float y, float size)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(size / Family.Size);
        family.Draw(c, index);
        c.Restore();
    }
}

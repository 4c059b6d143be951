// UiSprites: the pictures of the UI kit by resource path, each with the nine-slice border that
// Sprites/UI/nine_slice.json gives it; the border table is read once per content folder.
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine.Hosting;
using Engine.Resources;

namespace DivavAro.UI;

/// <summary>
/// Hands out one shared Sprite per picture name, made on first request and then reused. The named
/// properties are shorthands that go through Get, which takes the content locator from the running
/// host and looks up that locator's catalog. A new catalog starts with the borders parsed by
/// ReadBorders and no sprites; Get adds those one by one.
/// </summary>
public static class UiSprites
{
    public const string FOLDER = "Sprites/UI/";
    public const string BORDER_TABLE = FOLDER + "nine_slice";

    /// <summary>
    /// Keys are held weakly and compared by reference, so a new locator gets a fresh catalog and an
    /// old one can be collected along with its locator.
    /// </summary>
    private static readonly ConditionalWeakTable<ContentLocator, Catalog> Catalogs = [];

    public static Sprite Background => Get("background");
    public static Sprite Coin => Get("coin");
    public static Sprite Dim => Get("dim");
    public static Sprite Hand => Get("hand");
    public static Sprite Lock => Get("lock");
    public static Sprite PanelPopup => Get("panel_popup");
    public static Sprite PanelHeader => Get("panel_header");
    public static Sprite PanelInner => Get("panel_inner");
    public static Sprite Pill => Get("pill");
    public static Sprite PlayBadge => Get("play_badge");
    public static Sprite Cell => Get("cell_normal");

    /// <summary>The kit picture Sprites/UI/<paramref name="name"/>, the same object on every call.</summary>
    public static Sprite Get(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var content = HostFlow.Require("UI pictures").Content;
        // If reading the borders throws, no catalog is stored and the next call tries again.
        var catalog = Catalogs.GetValue(content, static c => new Catalog(ReadBorders(c)));
        if (!catalog.Sprites.TryGetValue(name, out var sprite))
        {
            // Pictures missing from the table are drawn unsliced.
            sprite = new Sprite(FOLDER + name) { Border = catalog.Borders.GetValueOrDefault(FOLDER + name) };
            catalog.Sprites.Add(name, sprite);
        }
        return sprite;
    }

    private static Dictionary<string, SpriteBorder> ReadBorders(ContentLocator content)
    {
        var borders = new Dictionary<string, SpriteBorder>(StringComparer.Ordinal);
        // Without a table file the result is empty, and Get still makes its sprites.
        string? file = content.Find(BORDER_TABLE, ".json");
        if (file is null)
        {
            return borders;
        }
        using var table = JsonDocument.Parse(File.ReadAllText(file));
        foreach (var entry in table.RootElement.EnumerateObject())
        {
            var insets = entry.Value;
            // A repeated name keeps its last entry, while an entry lacking one of the four sides
            // throws.
            borders[entry.Name] = new SpriteBorder(
                insets.GetProperty("left").GetSingle(),
                insets.GetProperty("bottom").GetSingle(),
                insets.GetProperty("right").GetSingle(),
                insets.GetProperty("top").GetSingle());
        }
        return borders;
    }

    private sealed record Catalog(Dictionary<string, SpriteBorder> Borders)
    {
        public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);
    }
}

// TableImporter: reads (or downloads) the item and theme tables, fills the pictures from their
// names, checks the content rules and writes the two row files. Nothing is written when any
// table or rule fails.
using System.Text;
using DivavAro.Config;
using Engine.Resources;
using Engine.Storage;
using Halvex;

namespace DivavAro.Tools.TableImport;

/// <summary>
/// Turns the two tables into the row files in one pass through Run: load the stored assets for
/// their ids, read the rows, fill the pictures, check the rules, then write. The stages before the
/// writing report to the errors writer and end the run with 1, which keeps the old row files as
/// they were. Missing pictures only produce a warning on the normal output.
/// </summary>
internal sealed class TableImporter(TextWriter output, TextWriter errors)
{
    public const string ItemsResource = "Config/ItemConfigSO";
    public const string ThemesResource = "Config/ThemeConfigSO";

    public int Run(ImportOptions options)
    {
        var content = new ContentLocator(options.ContentDirectory);
        ItemConfigSO itemAsset;
        ThemeConfigSO themeAsset;
        try
        {
            // Loaded for the sheet and tab ids, which must be carried into the new files; the rows
            // are replaced further down.
            itemAsset = LoadExisting<ItemConfigSO, ItemConfig>(content, ItemsResource);
            themeAsset = LoadExisting<ThemeConfigSO, ThemeConfig>(content, ThemesResource);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The stored row files under {content.Root} cannot be read ({exception.Message}); nothing was written.");
            return 1;
        }
        // Both tabs belong to one document, so both assets get the same sheet id. Without an
        // option the item asset's id wins over the one stored with the themes.
        itemAsset.SheetId = themeAsset.SheetId = options.SheetId ?? itemAsset.SheetId;
        itemAsset.GridId = options.ItemsGridId ?? itemAsset.GridId;
        themeAsset.GridId = options.ThemesGridId ?? themeAsset.GridId;

        // Both tables are read before either result is tested, so errors in both show up in a
        // single run.
        var items = ReadRows(itemAsset, options.ItemsPath, options);
        var themes = ReadRows(themeAsset, options.ThemesPath, options);
        if (items is null || themes is null)
        {
            return 1;
        }
        // Must come before WarnMissingPictures, which looks at the Sprite objects made here and
        // not at the names.
        FillPictures(items, themes);
        var problems = ContentRules.Check(items, themes, Path.GetFileName(options.ItemsPath), Path.GetFileName(options.ThemesPath));
        if (problems.Count > 0)
        {
            problems.ForEach(errors.WriteLine);
            errors.WriteLine($"Nothing was written: {problems.Count} problem(s).");
            return 1;
        }
        WarnMissingPictures(content, items, themes);
        // The assets take the new rows before ToRowFileText is called on them, so the text written
        // below is built from this import.
        itemAsset.OnSyncedRuntime(items);
        themeAsset.OnSyncedRuntime(themes);
        string itemsFile = Write(content, ItemsResource, itemAsset.ToRowFileText());
        string themesFile = Write(content, ThemesResource, themeAsset.ToRowFileText());
        output.WriteLine($"Wrote {itemsFile} ({items.Count} items) and {themesFile} ({themes.Count} themes).");
        return 0;
    }

    // The stored sheet and tab ids survive an import unless the options replace them.
    private static TAsset LoadExisting<TAsset, T>(ContentLocator content, string resource) where TAsset : GoogleSheetConfigSO<T>, new()
    {
        var asset = new TAsset();
        // Without a row file, as on a first import, the asset stays new and keeps the ids its
        // constructor gave it.
        if (content.Find(resource, ".json") is not null)
        {
            asset.Load(content, resource);
        }
        return asset;
    }

    /// <summary>
    /// Returns null after a failure, with the reason written to errors under the table's file name;
    /// an empty list is a successful read.
    /// </summary>
    private List<T>? ReadRows<T>(GoogleSheetConfigSO<T> asset, string tablePath, ImportOptions options)
    {
        string name = Path.GetFileName(tablePath);
        if (options.Download)
        {
            // Stays null unless GetConfig has called back with rows by the time it returns, and
            // Run treats null as a failed import.
            List<T>? downloaded = null;
            // The address is static state of the helper, so it has to be set before GetConfig is
            // called.
            GoogleSheetHelper.ServiceAddress = options.ServiceAddress ?? "";
            GoogleSheetHelper.GetConfig<T>(asset.SheetId, asset.GridId, rows => downloaded = rows, tablePath, null,
                message => errors.WriteLine($"{name}: {message}"));
            return downloaded;
        }
        // Expected failures, such as a malformed table or a missing file, become a message and
        // null, so Run can still go on to the other table. Other exceptions pass through.
        try
        {
            return GoogleSheetHelper.ConvertTSVTextToList<T>(File.ReadAllText(tablePath));
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"{name}: {exception.Message}");
            return null;
        }
    }

    private static void FillPictures(List<ItemConfig> items, List<ThemeConfig> themes)
    {
        foreach (var item in items)
        {
            // The name "apple" gives the path "Sprites/Items/apple", without an extension. A blank
            // name gives null instead of a path that ends at the folder, and ContentRules then
            // reports the row.
            item.Sprite = item.SpriteString.Length > 0 ? new Sprite("Sprites/Items/" + item.SpriteString) : null;
        }
        foreach (var theme in themes)
        {
            theme.ItemSprite = theme.ItemSpriteString.Length > 0 ? new Sprite("Sprites/Themes/" + theme.ItemSpriteString) : null;
            theme.CollectionSprite = theme.CollectionSpriteString.Length > 0 ? new Sprite("Sprites/Themes/" + theme.CollectionSpriteString) : null;
        }
    }

    // Pictures may be drawn after the tables are written, so a missing one is a warning, not a failure.
    private void WarnMissingPictures(ContentLocator content, List<ItemConfig> items, List<ThemeConfig> themes)
    {
        // Counts uses, not distinct files: one missing picture named by two rows adds 2 to the
        // number.
        var missing = items.Select(item => item.Sprite)
            .Concat(themes.SelectMany(theme => new[] { theme.ItemSprite, theme.CollectionSprite }))
            .Where(sprite => sprite is not null && content.Find(sprite.Path, ".png") is null)
            .Select(sprite => sprite!.Path)
            .ToList();
        if (missing.Count > 0)
        {
            output.WriteLine($"warning: {missing.Count} picture(s) missing under {content.Root}, such as {string.Join(", ", missing.Take(3))}.");
        }
    }

    private static string Write(ContentLocator content, string resource, string text)
    {
        // Resource names carry no extension, so it is added here, matching the ".json" that
        // LoadExisting looks for.
        string path = content.ToFileSystemPath(resource) + ".json";
        // Creates the Config folder when it is absent and does nothing when it exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // GetBytes adds no byte order mark, so the file begins with the text itself.
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
        return path;
    }
}

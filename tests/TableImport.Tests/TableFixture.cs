// TableFixture: a temporary folder with valid item and theme tables (two themes of twelve items)
// that a test edits line by line before running the import.
namespace DivavAro.Tools.TableImport.Tests;

public sealed class TableFixture : IDisposable
{
    public TableFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        ItemLines.Add("Id\tTheme\tPrizeItemWidth\tSpriteString");
        for (int i = 0; i < 24; i++)
        {
            string theme = i < 12 ? "Theme_2" : "Theme_3";
            ItemLines.Add($"{i + 1}\t{theme}\t180\t{theme}/item_{i}");
        }
        ThemeLines.Add("Theme\tUnlockType\tPrice\tItemSpriteString\tCollectionSpriteString");
        ThemeLines.Add("Theme_2\tFree\t\tTheme_2_card\tTheme_2_thumb");
        ThemeLines.Add("Theme_3\tBuy\t500\tTheme_3_card\tTheme_3_thumb");
    }

    public string Folder { get; }

    public List<string> ItemLines { get; } = [];

    public List<string> ThemeLines { get; } = [];

    public string ContentDirectory => Path.Combine(Folder, "Content");

    public string ItemsFile => Path.Combine(ContentDirectory, "Config", "ItemConfigSO.json");

    public string ThemesFile => Path.Combine(ContentDirectory, "Config", "ThemeConfigSO.json");

    /// <summary>Writes the tables and runs the import; returns the exit code and what it printed.</summary>
    public (int Code, string Output, string Errors) Run()
    {
        File.WriteAllText(Path.Combine(Folder, "Items.tsv"), string.Join("\n", ItemLines));
        File.WriteAllText(Path.Combine(Folder, "Themes.tsv"), string.Join("\r\n", ThemeLines));
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = new TableImporter(output, errors).Run(new ImportOptions
        {
            ItemsPath = Path.Combine(Folder, "Items.tsv"),
            ThemesPath = Path.Combine(Folder, "Themes.tsv"),
            ContentDirectory = ContentDirectory,
        });
        return (code, output.ToString(), errors.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}

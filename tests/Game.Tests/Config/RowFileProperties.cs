// Property: whatever the row files hold, the game either refuses them at start with a clear
// message or gets tables that index, build the theme lists and draw every picture path inside
// the content folder.
using CsCheck;
using DivavAro.Config;
using DivavAro.Core;
using Engine.Hosting;
using Engine.Resources;
using Game.Tests.Boot;
using Tests.Support;

namespace DivavAro.Tests.Config;

/// <summary>
/// Feeds randomly edited copies of the two real row files to the table loading and accepts just two
/// outcomes. Either LoadTables throws a ContentException that names a config file, or the tables
/// pass the steps that play depends on: indexing, theme lookup and picture paths. One folder and
/// one host serve the whole run, and each sample overwrites both files before loading.
/// </summary>
public sealed class RowFileProperties : IDisposable
{
    private static readonly string[] Names = ["ItemConfigSO.json", "ThemeConfigSO.json"];

    /// <summary>
    /// Read once and never changed, so each sample edits the real text and damage does not pile up.
    /// The order follows Names: 0 is items, 1 is themes.
    /// </summary>
    private static readonly string[] Files = [.. Names.Select(name => File.ReadAllText(Path.Combine(BootFixture.ContentDirectory, "Config", name)))];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public RowFileProperties() => Directory.CreateDirectory(Path.Combine(_folder, "Content", "Config"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Any_row_files_give_usable_tables_or_a_clear_refusal()
    {
        using var headless = new HeadlessHost(Path.Combine(_folder, "data"), contentDirectory: Path.Combine(_folder, "Content"));
        var content = new ContentLocator(Path.Combine(_folder, "Content"));
        // The samples share the files on disk, which is why the run is held to one thread.
        Gen.Select(FuzzText.Edits, FuzzText.Edits).Sample((items, themes) =>
        {
            PropertyRuns.Count();
            File.WriteAllText(Path.Combine(_folder, "Content", "Config", Names[0]), FuzzText.Apply(Files[0], items));
            File.WriteAllText(Path.Combine(_folder, "Content", "Config", Names[1]), FuzzText.Apply(Files[1], themes));

            ItemConfigSO itemTable;
            ThemeConfigSO themeTable;
            try
            {
                (itemTable, themeTable) = GameScenes.LoadTables(headless.Host);
            }
            catch (ContentException exception)
            {
                // Only a ContentException counts as a refusal; another exception type escapes the
                // catch and fails the property.
                Assert.Contains("ConfigSO", exception.Message, StringComparison.Ordinal);
                return;
            }
            // Init throws on a repeated key, so duplicate ids or themes must have been refused
            // during loading.
            itemTable.Init();
            themeTable.Init();
            Assert.All(itemTable.Datas, item => Assert.Contains(item.Theme, themeTable.Config.Keys));
            // Rows may lack a sprite, and OfType drops those nulls.
            var pictures = itemTable.Datas.Select(item => item.Sprite)
                .Concat(themeTable.Datas.SelectMany(theme => new[] { theme.ItemSprite, theme.CollectionSprite }))
                .OfType<Sprite>();
            // The returned path is not used: the check is that resolving it does not throw.
            Assert.All(pictures, sprite => content.ToFileSystemPath(sprite.Path));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(150), threads: 1);
    }
}

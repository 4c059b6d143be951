// The game checks its row files when it reads them, with the rules the table import applies: a
// file that breaks one stops the start with a message naming the file and the line, never with an
// unhandled error later in play.
using DivavAro.Config;
using DivavAro.Core;
using Engine.Hosting;
using Game.Tests.Boot;

namespace DivavAro.Tests.Config;

/// <summary>
/// Gives each test its own copy of the two row files in a temporary folder, so a test can spoil one
/// and leave the shipped content alone. The constructor makes the copy, Host() opens a host over it
/// and Dispose removes it. The rule cases edit one file as text, then load it directly and through
/// a read-ahead and compare the two errors. The last test covers which host may take a read-ahead,
/// and how often.
/// </summary>
public sealed class RowFileCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid keeps cases from sharing a
    /// folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public RowFileCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Content", "Config"));
        foreach (var file in new[] { "ItemConfigSO.json", "ThemeConfigSO.json" })
        {
            File.Copy(Path.Combine(BootFixture.ContentDirectory, "Config", file), Path.Combine(_folder, "Content", "Config", file));
        }
    }

    private string ItemsFile => Path.Combine(_folder, "Content", "Config", "ItemConfigSO.json");

    private string ThemesFile => Path.Combine(_folder, "Content", "Config", "ThemeConfigSO.json");

    /// <summary>
    /// Runs after the test body has disposed its hosts; the recursive delete also takes their data
    /// folder, which lies under the same root.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_row_files_obey_every_rule()
    {
        using var headless = Host();

        var (items, themes) = GameScenes.LoadTables(headless.Host);

        // These counts are pinned to the shipped files, here and in the read-ahead test: adding a
        // row means changing both.
        Assert.Equal(60, items.Datas.Count);
        Assert.Equal(5, themes.Datas.Count);
    }

    /// <summary>
    /// Each case swaps the first match of one text and expects part of the message. The doubled
    /// backslash puts a JSON escape in the file, so the parsed path holds a NUL that the message
    /// shows escaped. The last case turns _datas into the number 7 and moves the rows under "x",
    /// which leaves valid JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("items", "\"Sprite\":\"Sprites/Items/", "\"Sprite\":\"../../../../etc/", "ItemConfigSO.json line 2 (Id 201): Sprite '../../../../etc/")]
    [InlineData("items", "\"Sprite\":\"Sprites/Items/", "\"Sprite\":\"Sprites/It\\u0000ems/", "ItemConfigSO.json line 2 (Id 201): Sprite 'Sprites/It\\u0000ems/")]
    [InlineData("items", "\"PrizeItemWidth\":150", "\"PrizeItemWidth\":-150", "PrizeItemWidth -150 must be a positive number")]
    [InlineData("items", "\"Id\":201", "\"Id\":-201", "(Id -201): the id is negative")]
    [InlineData("items", "\"_datas\":[", "\"_datas\":[null,", "ItemConfigSO.json line 2: the row is empty")]
    [InlineData("themes", "\"UnlockType\":1,\"Price\":", "\"UnlockType\":1,\"Price\":-", "ThemeConfigSO.json line 3 (Theme_3): the price -")]
    [InlineData("themes", "\"ItemSprite\":\"Sprites/Themes/", "\"ItemSprite\":\"/", "ItemSprite '/")]
    [InlineData("themes", "\"_datas\":[", "\"_datas\":7,\"x\":[", "ThemeConfigSO.json cannot be read")]
    public void A_row_file_that_breaks_a_rule_stops_the_start_naming_its_line(string file, string find, string replace, string message)
    {
        string path = file == "items" ? ItemsFile : ThemesFile;
        string text = File.ReadAllText(path);
        // Fails clearly when the shipped file no longer holds the text; ReplaceFirst would
        // otherwise slice at -1 and throw.
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, ReplaceFirst(text, find, replace));
        using var headless = Host();

        // Assert.Throws accepts this exact type only, so a raw parser error fails the case.
        var error = Assert.Throws<ContentException>(() => GameScenes.LoadTables(headless.Host));
        // Read ahead on a worker, the same file stops the start with the same message when the boot takes it.
        var readAhead = Assert.Throws<ContentException>(() => TableReadAhead.Start(headless.Host.Content).Take(headless.Host));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(error.Message, readAhead.Message);
    }

    [Fact]
    public void Tables_read_ahead_go_once_to_a_host_of_their_folder()
    {
        using var headless = Host();
        using var elsewhere = new HeadlessHost(Path.Combine(_folder, "other data"), contentDirectory: Path.Combine(_folder, "other content"));

        Assert.Null(TableReadAhead.Start(headless.Host.Content).Take(elsewhere.Host));
        var ahead = TableReadAhead.Start(headless.Host.Content);
        // A null result does not match the pattern and yields (0, 0), so the assertion fails
        // instead of throwing.
        Assert.Equal((60, 5), ahead.Take(headless.Host) is var (items, themes) ? (items.Datas.Count, themes.Datas.Count) : default);
        Assert.Null(ahead.Take(headless.Host));
    }

    private HeadlessHost Host() => new(Path.Combine(_folder, "data"), contentDirectory: Path.Combine(_folder, "Content"));

    /// <summary>
    /// Changes one occurrence only, so a single row breaks; the text must be present.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}

// Finds the repository's content folder and tables from the test's output folder.
using System.Text.Json;

namespace Content.Tests;

internal static class ContentFolder
{
    public static string RepoRoot { get; } = FindRoot();

    public static string Content => Path.Combine(RepoRoot, "app", "Content");

    public static string Tables => Path.Combine(RepoRoot, "tools", "Tables");

    /// <summary>The file of a resource path ("Sprites/UI/coin") with the given extension.</summary>
    public static string File(string resourcePath, string extension) => Path.Combine(Content, resourcePath + extension);

    public static JsonDocument Json(string relative) => JsonDocument.Parse(System.IO.File.ReadAllText(Path.Combine(Content, relative)));

    /// <summary>A tab-separated table as header → cell maps, one per row.</summary>
    public static List<Dictionary<string, string>> Table(string name)
    {
        var lines = System.IO.File.ReadAllText(Path.Combine(Tables, name)).Split('\n');
        var header = lines[0].TrimEnd('\r').Split('\t');
        return lines.Skip(1)
            .Select(l => l.TrimEnd('\r').Split('\t'))
            .Select(cells => header.Select((h, i) => (h, v: i < cells.Length ? cells[i] : "")).ToDictionary(p => p.h, p => p.v))
            .ToList();
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !System.IO.File.Exists(Path.Combine(dir.FullName, "DivavAro.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("DivavAro.slnx not found above the test folder");
    }
}

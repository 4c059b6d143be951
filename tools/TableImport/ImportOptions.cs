// ImportOptions: what the import command was asked to do.
namespace DivavAro.Tools.TableImport;

internal sealed record ImportOptions
{
    public required string ItemsPath { get; init; }
    public required string ThemesPath { get; init; }

    /// <summary>The game's content folder; the row files go to its Config folder.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>Fetch both tabs from the spreadsheet (and write them to the table paths) before importing.</summary>
    public bool Download { get; init; }

    public string? ServiceAddress { get; init; }
    public string? SheetId { get; init; }
    public string? ItemsGridId { get; init; }
    public string? ThemesGridId { get; init; }
}

// The table import command: tab-separated item and theme tables (or a download of the sheet) → the
// row files the game reads. Runs from any folder; see the README section "Tables".
using System.CommandLine;
using DivavAro.Tools;
using DivavAro.Tools.TableImport;

// Declares the command line, then turns a parsed call into one ImportOptions for TableImporter.
// Parsing runs the validator first, so a rejected call prints its error and the import never
// starts. The same option objects serve as keys for reading values, so an option must also be
// listed in the root command to be recognised.
var items = new Option<string?>("--items") { Description = "The item table, tab-separated (default: tools/Tables/Items.tsv of the repository).", HelpName = "FILE" };
var themes = new Option<string?>("--themes") { Description = "The theme table, tab-separated (default: tools/Tables/Themes.tsv of the repository).", HelpName = "FILE" };
var content = new Option<string?>("--content") { Description = "The game's content folder; the row files go to its Config folder (default: app/Content of the repository).", HelpName = "DIR" };
var download = new Option<bool>("--download") { Description = "Download both tabs of the sheet into the table files first." };
var service = new Option<string?>("--service") { Description = "Address of the spreadsheet service's documents, up to where the sheet id follows.", HelpName = "ADDRESS" };
// The three ids stay null when omitted and are passed on that way; no default is filled in here.
var sheetId = new Option<string?>("--sheet-id") { Description = "Id of the spreadsheet document (default: the one stored in the row files).", HelpName = "ID" };
var itemsGid = new Option<string?>("--items-gid") { Description = "Id of the item tab (default: the stored one).", HelpName = "ID" };
var themesGid = new Option<string?>("--themes-gid") { Description = "Id of the theme tab (default: the stored one).", HelpName = "ID" };

var root = new RootCommand("Turns the item and theme tables into Config/ItemConfigSO.json and Config/ThemeConfigSO.json.")
{
    items, themes, content, download, service, sheetId, itemsGid, themesGid,
};
// This rule spans two options, so it sits on the root command. An empty --service counts as
// missing, while --service without --download is accepted.
root.Validators.Add(result =>
{
    if (result.GetValue(download) && string.IsNullOrEmpty(result.GetValue(service)))
    {
        result.AddError("--download needs --service ADDRESS: the spreadsheet service's address is not built in.");
    }
});
// The fallbacks apply only to null, so the Repository lookups are skipped for paths that are
// given, and an empty path is passed on as it is.
root.SetAction(result => Repository.Run(() => new TableImporter(Console.Out, Console.Error).Run(new ImportOptions
{
    ItemsPath = result.GetValue(items) ?? Repository.Path("tools", "Tables", "Items.tsv"),
    ThemesPath = result.GetValue(themes) ?? Repository.Path("tools", "Tables", "Themes.tsv"),
    ContentDirectory = result.GetValue(content) ?? Repository.Content(),
    Download = result.GetValue(download),
    ServiceAddress = result.GetValue(service),
    SheetId = result.GetValue(sheetId),
    ItemsGridId = result.GetValue(itemsGid),
    ThemesGridId = result.GetValue(themesGid),
})));
// Invoke's result becomes the process exit code, which lets scripts detect a rejected command
// line.
return root.Parse(args).Invoke();

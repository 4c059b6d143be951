// The table import command: tab-separated item and theme tables (or a download of the sheet) → the
// row files the game reads. Run from the repository root; see the README section "Tables".
using System.CommandLine;
using DivavAro.Tools.TableImport;

// Declares the command's options, checks the one combination that cannot work, and hands the
// parsed values to TableImporter as an ImportOptions. The default paths are relative, so they
// resolve against the directory the command is started in. The number that Run returns becomes the
// exit code of the process.
var items = new Option<string>("--items") { Description = "The item table (tab-separated).", HelpName = "FILE", DefaultValueFactory = _ => "tools/Tables/Items.tsv" };
var themes = new Option<string>("--themes") { Description = "The theme table (tab-separated).", HelpName = "FILE", DefaultValueFactory = _ => "tools/Tables/Themes.tsv" };
var content = new Option<string>("--content") { Description = "The game's content folder; the row files go to its Config folder.", HelpName = "DIR", DefaultValueFactory = _ => "app/Content" };
var download = new Option<bool>("--download") { Description = "Download both tabs of the sheet into the table files first." };
// This option and the three id options have no default: left out, they arrive as null, which the
// importer takes as "keep the stored id" for the ids.
var service = new Option<string?>("--service") { Description = "Address of the spreadsheet service's documents, up to where the sheet id follows.", HelpName = "ADDRESS" };
var sheetId = new Option<string?>("--sheet-id") { Description = "Id of the spreadsheet document (default: the one stored in the row files).", HelpName = "ID" };
var itemsGid = new Option<string?>("--items-gid") { Description = "Id of the item tab (default: the stored one).", HelpName = "ID" };
var themesGid = new Option<string?>("--themes-gid") { Description = "Id of the theme tab (default: the stored one).", HelpName = "ID" };

// Only options listed here are recognised by the parser, so a new one must be added to this list
// as well as to the action below.
var root = new RootCommand("Turns the item and theme tables into Config/ItemConfigSO.json and Config/ThemeConfigSO.json.")
{
    items, themes, content, download, service, sheetId, itemsGid, themesGid,
};
// Runs as part of parsing. An error added here makes Invoke print it and return a failure code
// without running the action, so no table or row file is touched.
root.Validators.Add(result =>
{
    if (result.GetValue(download) && string.IsNullOrEmpty(result.GetValue(service)))
    {
        result.AddError("--download needs --service ADDRESS: the spreadsheet service's address is not built in.");
    }
});
// The first three values have default factories, so they are present even when the user leaves the
// options out.
root.SetAction(result => new TableImporter(Console.Out, Console.Error).Run(new ImportOptions
{
    ItemsPath = result.GetValue(items)!,
    ThemesPath = result.GetValue(themes)!,
    ContentDirectory = result.GetValue(content)!,
    Download = result.GetValue(download),
    ServiceAddress = result.GetValue(service),
    SheetId = result.GetValue(sheetId),
    ItemsGridId = result.GetValue(itemsGid),
    ThemesGridId = result.GetValue(themesGid),
}));
return root.Parse(args).Invoke();

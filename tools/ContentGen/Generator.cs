// Parses the command line and runs the chosen generators in a fixed order. The folders default to
// the repository's, found from wherever the tool is started.
using System.CommandLine;
using ContentGen.Audio;
using ContentGen.Bags;
using ContentGen.Drawing;
using ContentGen.Items;
using ContentGen.Sheet;
using ContentGen.Strings;
using ContentGen.Ui;
using DivavAro.Tools;

namespace ContentGen;

/// <summary>
/// Declares the command-line options and, once they parse, walks Steps and hands each chosen name
/// to RunStep, which calls that step's generators. The check on --only belongs to parsing, so a
/// misspelt step is reported and nothing is generated. The content folder is settled once per run,
/// stored in Fonts and passed to each step. The strings and sheet paths stay null until the step
/// that needs them picks its default.
/// </summary>
internal static class Generator
{
    /// <summary>
    /// This order is the run order, whatever order --only uses: "--only sheet,items" runs items,
    /// then sheet. A name added here also needs a case in RunStep, or it is announced and does
    /// nothing.
    /// </summary>
    public static readonly IReadOnlyList<string> Steps = ["items", "ui", "icons", "bags", "sounds", "strings", "sheet"];

    public static int Run(string[] args)
    {
        var content = new Option<string?>("--content") { Description = "The content folder to write into (default: app/Content of the repository); its Fonts/ must be there.", HelpName = "DIR" };
        var only = new Option<string[]>("--only")
        {
            Description = $"Only these steps, comma-separated, run in the fixed order: {string.Join(',', Steps)} (default: all).",
            HelpName = "STEPS",
            CustomParser = static result => [.. result.Tokens.SelectMany(static t => t.Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))],
        };
        only.Validators.Add(static result =>
        {
            foreach (string step in result.GetValueOrDefault<string[]>() ?? [])
            {
                // The comparison is case-sensitive, so "Items" is rejected.
                if (!Steps.Contains(step))
                {
                    result.AddError($"Unknown step '{step}'; the steps are {string.Join(", ", Steps)}.");
                }
            }
        });
        var strings = new Option<string?>("--strings") { Description = "The string table (default: tools/Tables/Strings.tsv of the repository).", HelpName = "FILE" };
        var sheet = new Option<string?>("--sheet") { Description = "Where the sheet step writes the review sheet (default: out/contact-sheet.png of the repository).", HelpName = "FILE" };
        var root = new RootCommand("Generates the game's pictures, skeletons, sounds and strings, and a review sheet of them.") { content, only, strings, sheet };
        root.SetAction(result => Repository.Run(() =>
        {
            string contentRoot = result.GetValue(content) ?? Repository.Content();
            // An empty list means all steps. "--only ," ends up here too, because the parser drops
            // empty entries.
            var chosen = result.GetValue(only) ?? [];
            // Must come before the loop: Fonts is static and gets the folder from here, not from
            // the argument the steps receive.
            Fonts.ContentRoot = contentRoot;
            foreach (var step in Steps.Where(s => chosen.Length == 0 || chosen.Contains(s)))
            {
                Console.WriteLine($"generating {step}");
                RunStep(step, contentRoot, result.GetValue(strings), result.GetValue(sheet));
            }
            return 0;
        }));
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// The ?? defaults are evaluated only inside their own case, so the other steps don't look up
    /// those repository paths.
    /// </summary>
    private static void RunStep(string step, string content, string? strings, string? sheet)
    {
        switch (step)
        {
            case "items":
                ItemArt.Generate(content);
                ThemeArt.Generate(content);
                break;
            case "ui":
                UiKit.Generate(content);
                break;
            case "icons":
                AppIcon.Generate(content);
                break;
            case "bags":
                BagArt.Generate(content);
                break;
            case "sounds":
                Effects.Generate(content);
                Music.Generate(content);
                break;
            case "strings":
                StringTable.Generate(content, strings ?? Repository.Path("tools", "Tables", "Strings.tsv"));
                break;
            case "sheet":
                ContactSheet.Generate(content, sheet ?? Repository.Path("out", "contact-sheet.png"));
                break;
        }
    }
}

// Parses the command line and runs the chosen generators in a fixed order.
using ContentGen.Audio;
using ContentGen.Bags;
using ContentGen.Drawing;
using ContentGen.Items;
using ContentGen.Sheet;
using ContentGen.Strings;
using ContentGen.Ui;

namespace ContentGen;

/// <summary>
/// Turns the command line into a content folder and an optional set of step names, then runs the
/// matching generators one after another. Run parses all arguments before any work starts, so a bad
/// one returns 2 with nothing generated, and RunStep maps a step name to its generator calls.
/// </summary>
internal static class Generator
{
    /// <summary>
    /// Sets the running order as well as the names in the usage text; a name added here also needs
    /// a case in RunStep, whose switch passes over names it lacks.
    /// </summary>
    private static readonly string[] Steps = ["items", "ui", "bags", "sounds", "strings", "sheet"];

    public static int Run(string[] args)
    {
        var content = "app/Content";
        var only = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only.UnionWith(args[++i].Split(','));
                    break;
                default:
                    Console.Error.WriteLine($"usage: ContentGen [--content DIR] [--only {string.Join(',', Steps)}]");
                    return 2;
            }
        }

        // Must come before the steps, because Fonts loads its typeface from this folder on first
        // use and then keeps it.
        Fonts.ContentRoot = content;
        // Walks Steps, not the set, so "--only sheet,items" still runs items first; an empty set
        // selects every step.
        foreach (var step in Steps.Where(s => only.Count == 0 || only.Contains(s)))
        {
            Console.WriteLine($"generating {step}");
            RunStep(step, content);
        }

        return 0;
    }

    private static void RunStep(string step, string content)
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
            case "bags":
                BagArt.Generate(content);
                break;
            case "sounds":
                Effects.Generate(content);
                Music.Generate(content);
                break;
            case "strings":
                StringTable.Generate(content, "tools/Tables/Strings.tsv");
                break;
            case "sheet":
                ContactSheet.Generate(content, "out/contact-sheet.png");
                break;
        }
    }
}

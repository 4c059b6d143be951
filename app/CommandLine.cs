// CommandLine: the program's options. Unknown options and bad values print what is wrong, one
// line each, and a pointer to --help, and fail with 1. Rules between options read only values
// that parsed: a value that did not is already reported by the parser, with the option's name,
// and must not turn into an exception here.
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using DivavAro.UI;
using Engine.Localization;
using Engine.Logging;
using Engine.Resources;

namespace DivavAro.App;

/// <summary>
/// Turns the argument array into an AppOptions and hands it to the caller's run delegate, whose
/// return value becomes the exit code. Checking has two layers: custom parsers judge single values,
/// and the root validator judges combinations through WhenParsed. Both report with AddError, and
/// Invoke starts run only when the error list is empty. A parser may therefore return null or a
/// filler value after an error, because that value does not get as far as AppOptions.
/// </summary>
public static class CommandLine
{
    /// <summary>The largest window side asked for: beyond it the window system refuses the window.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Parses <paramref name="args"/> and runs <paramref name="run"/> with the result; returns the exit code.</summary>
    public static int Invoke(string[] args, Func<AppOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and logs (default: the per-user data folder).", HelpName = "DIR" };
        // The range is the whole of int, so the cast from long cannot lose digits: 3000000000
        // parses as a long, exceeds 2147483647 and is reported instead of wrapping to another
        // seed.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the global random generator, for a reproducible run.",
            HelpName = "N",
            CustomParser = result => (int?)ParseWholeNumber(result, int.MinValue, int.MaxValue),
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (needs --frames)." };
        // Starts at 1, so a run of zero frames cannot be asked for; null stays free to mean that
        // no budget was given.
        var frames = new Option<long?>("--frames")
        {
            Description = "Run N frames, then quit as if the window closed.",
            HelpName = "N",
            CustomParser = result => ParseWholeNumber(result, 1, long.MaxValue),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to FILE (window only).", HelpName = "FILE" };
        var window = new Option<(int, int)?>("--window")
        {
            Description = "Window size in pixels, such as 540x960.",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles)." };
        var plainSave = new Option<bool>("--plain-save") { Description = "Developer switch: write and read the save file unscrambled." };
        var noAds = new Option<bool>("--no-ads") { Description = "Developer switch: no adverts; every advert request completes at once (a rewarded one grants at once)." };
        var scene = new Option<string?>("--scene") { Description = SceneDescription(), HelpName = "NAME" };
        var stage = new Option<string?>("--stage") { Description = StageDescription(), HelpName = "STAGE" };
        var language = new Option<string?>("--language") { Description = "Language of a preview scene, by name or code (en-US, vi).", HelpName = "NAME" };
        // Ids start at 1 here, so 0 and negative numbers are refused before AppRunner passes the
        // id to the notifications manager.
        var fromNotification = new Option<int?>("--from-notification")
        {
            Description = "Start as if the player tapped the local notification with this id.",
            HelpName = "ID",
            CustomParser = result => (int?)ParseWholeNumber(result, 1, int.MaxValue),
        };
        // LogLevel is not nullable, so an absent option needs the factory; without it the value
        // would be the enum's zero member, whichever level that is.
        var logLevel = new Option<LogLevel>("--log-level")
        {
            Description = "The least serious log lines written: debug, info, warning or error.",
            HelpName = "LEVEL",
            DefaultValueFactory = static _ => LogLevel.Info,
            CustomParser = ParseLogLevel,
        };
        var quiet = new Option<bool>("--quiet") { Description = "Show only errors on the terminal; the log file keeps every line of the log level." };
        var tour = new Option<string?>("--tour") { Description = "Run every preview stage in both languages in the window; write one PNG per stage and contact-sheet.png to DIR.", HelpName = "DIR" };

        var root = new RootCommand("DivavAro: open blind bags, collect them all.")
        {
            dataDir, seed, headless, frames, screenshot, window, fullscreen, plainSave, scene, stage, language, tour, fromNotification, noAds, logLevel, quiet,
        };
        // Validators run during Parse, so what they add is in parsed.Errors before the action can
        // start. The inner lambda reuses the name result for the same command.
        root.Validators.Add(result => WhenParsed(result, result =>
        {
            // If --frames was given but did not parse, GetValue throws here and WhenParsed drops
            // the remaining rules, so the user sees the parser's message and not a second one
            // claiming the option is missing.
            if (result.GetValue(headless) && result.GetValue(frames) is null)
            {
                result.AddError("--headless needs --frames N: without a window nothing else ends the run.");
            }
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
            {
                result.AddError("--screenshot needs the window: it cannot be combined with --headless.");
            }
            // An unknown --scene without --stage passes these rules; AppRunner.LoadFirstScene
            // refuses it once the host has its scenes registered.
            ValidateStage(result, result.GetValue(scene), result.GetValue(stage));
            ValidateLanguage(result, result.GetValue(language));
            // The tour picks its own scenes and pictures and AppRunner branches to it before
            // looking at Headless, so without this rule those switches would be accepted and then
            // have no say in which path runs.
            if (result.GetValue(tour) is not null
                && (result.GetValue(headless) || result.GetValue(scene) is not null || result.GetValue(screenshot) is not null || result.GetValue(frames) is not null))
            {
                result.AddError("--tour runs the window through its own stages: it cannot be combined with --headless, --scene, --screenshot or --frames.");
            }
        }));
        // This only stores the delegate; run is called later, from parsed.Invoke(), which returns
        // its result as the exit code.
        root.SetAction(result => run(new AppOptions
        {
            DataDirectory = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            WindowSize = result.GetValue(window),
            Fullscreen = result.GetValue(fullscreen),
            PlainSave = result.GetValue(plainSave),
            Scene = result.GetValue(scene),
            Stage = result.GetValue(stage),
            Language = result.GetValue(language),
            TourDirectory = result.GetValue(tour),
            FromNotification = result.GetValue(fromNotification),
            NoAds = result.GetValue(noAds),
            LogLevel = result.GetValue(logLevel),
            Quiet = result.GetValue(quiet),
        }));
        var parsed = root.Parse(args);
        // Errors are handled here and not by Invoke, which keeps the output to one line each and
        // guarantees that run does not see half-valid options.
        if (parsed.Errors.Count == 0)
        {
            return parsed.Invoke();
        }
        foreach (var error in parsed.Errors)
        {
            Console.Error.WriteLine(error.Message);
        }
        Console.Error.WriteLine("Run with --help to see the options.");
        return 1;
    }

    /// <summary>Checks the rules between options. Reading a value that did not parse throws; the parser
    /// reports that value itself, with the option's name, so the rules are then left unchecked.</summary>
    public static void WhenParsed(CommandResult result, Action<CommandResult> rules)
    {
        ArgumentNullException.ThrowIfNull(rules);
        // The first read that throws ends the whole rules delegate, but errors added before it
        // stay on the result. The catch takes an InvalidOperationException from anywhere inside
        // rules, so a new rule must not use that type to signal a real failure.
        try
        {
            rules(result);
        }
        catch (InvalidOperationException)
        {
            // Reported by the parser.
        }
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, or an error that names the option and the range.</summary>
    public static long? ParseWholeNumber(ArgumentResult result, long min, long max)
    {
        ArgumentNullException.ThrowIfNull(result);
        // Anything but exactly one token becomes an empty text, which fails the parse below and is
        // reported as got ''.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // AllowLeadingSign admits -5 but no spaces, decimal points or thousands separators, and
        // the invariant culture keeps this the same on each machine. A number too big for long
        // makes TryParse return false, so it gets the same range message.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) && value >= min && value <= max)
        {
            return value;
        }
        // The parser is shared by several options, so the name for the message comes from the
        // option that owns the argument.
        string name = result.Parent is OptionResult option ? option.Option.Name : "the value";
        result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} expects a whole number from {min} to {max}; got '{text}'."));
        return null;
    }

    private static void ValidateStage(CommandResult result, string? sceneName, string? stageName)
    {
        if (stageName is null)
        {
            return;
        }
        // CreateHost gives the stage to the preview whose name equals --scene, so a stage means
        // nothing without one. AppRunner.CreateCapture also uses the result of FindStage without a
        // null check and relies on unknown stage names being stopped here.
        if (PreviewScenes.Find(sceneName) is not { } preview)
        {
            result.AddError($"--stage needs --scene naming a preview scene: {string.Join(", ", PreviewScenes.All.Select(static s => s.Name))}.");
        }
        else if (preview.FindStage(stageName) is null)
        {
            result.AddError($"The scene '{preview.Name}' has no stage '{stageName}'; its stages: {string.Join(", ", preview.Stages.Select(static s => s.Name))}.");
        }
    }

    private static void ValidateLanguage(CommandResult result, string? name)
    {
        // Returning early also spares a normal start from building the localization service just
        // to check a name.
        if (name is null)
        {
            return;
        }
        var languages = KnownLanguages();
        // Name and code both match, ignoring case, so EN-us is taken for en-US. The text goes on
        // into AppOptions as typed, not in the list's spelling.
        if (!languages.Any(language => string.Equals(language.Name, name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(language.Code, name, StringComparison.OrdinalIgnoreCase)))
        {
            result.AddError($"--language '{name}' is not a language of the game; its languages: {string.Join(", ", languages.Select(static l => $"{l.Code} ({l.Name})"))}.");
        }
    }

    // The languages the packaged content lists, read as the game reads them.
    private static IReadOnlyList<Language> KnownLanguages()
    {
        using var log = new Logger(null);
        // Resolved beside the executable, so the list does not change with the folder the game is
        // started from.
        var content = new ContentLocator(Path.Combine(AppContext.BaseDirectory, "Content"));
        return new LocalizationService(content, settings: null, log).Languages;
    }

    private static LogLevel ParseLogLevel(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Enum.TryParse also reads numbers, so the text 1 would pass as whichever level has that
        // value; the digit test refuses it. IsDefined refuses values that match no named level.
        if (Enum.TryParse(text, ignoreCase: true, out LogLevel level) && Enum.IsDefined(level) && !text.Any(char.IsDigit))
        {
            return level;
        }
        result.AddError($"--log-level expects debug, info, warning or error; got '{text}'.");
        // A filler for the return type: the error just added keeps Invoke from running with it.
        return LogLevel.Info;
    }

    /// <summary>
    /// The names come from PreviewScenes.All, so a preview added there shows up in the help;
    /// gallery and bag are written out by hand and must be kept in step with the scenes CreateHost
    /// registers.
    /// </summary>
    private static string SceneDescription() =>
        $"Open another first scene: gallery (the widget gallery), bag (the bag alone, tearing in a loop), or a preview that boots the game and stages a screen: {string.Join(", ", PreviewScenes.All.Select(static s => s.Name))}.";

    /// <summary>
    /// Lists the stages in their declared order; the first one is the default that CreateCapture
    /// falls back to when --stage is absent.
    /// </summary>
    private static string StageDescription() =>
        "The stage of a preview scene (default: its first). "
        + string.Join("; ", PreviewScenes.All.Select(static s => $"{s.Name}: {string.Join(", ", s.Stages.Select(static t => t.Name))}"))
        + ". With --screenshot and no --frames, the shot is taken once the stage's screen has settled, and the run fails when it never comes.";

    private static (int, int)? ParseWindowSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Both letter cases separate, so 540X960 works too. A lone 540 gives one part and 1x2x3
        // gives three, and the length test below refuses both.
        string[] parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so signs and spaces fail, as in "540 x 960". Both
        // ends of the range are allowed: 100x100 passes, 99x960 does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 100 and <= MaxWindowSide && height is >= 100 and <= MaxWindowSide)
        {
            return (width, height);
        }
        result.AddError($"--window expects WIDTHxHEIGHT from 100x100 to {MaxWindowSide}x{MaxWindowSide}, such as 540x960; got '{text}'.");
        return null;
    }
}

// ScreenshotTour: "app --tour DIR": runs the game in its window once per tour stage, each in a
// process of its own on a fresh data folder, so that every stage starts from a clean boot; each run
// shoots its stage once the screen has settled (StageCapture). Then it lays every picture out on a
// contact sheet. Any stage that fails to reach its screen fails the tour.
using System.Diagnostics;
using Engine.Raylib;

namespace DivavAro.App.Tour;

public static class ScreenshotTour
{
    public const string CONTACT_SHEET = "contact-sheet.png";
    public const string WINDOW_SIZE = "540x960";

    private const int COLUMNS = 8;
    /// <summary>
    /// The 540x960 window scaled by 0.4, so a tile keeps the proportions of the pictures.
    /// </summary>
    private const int TILE_WIDTH = 216;
    private const int TILE_HEIGHT = 384;
    private static readonly TimeSpan StageTimeout = TimeSpan.FromMinutes(3);

    public static int Run(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Every stage runs in the window, and so does the contact sheet: without a display none can.
        // Held for the whole tour, the probe keeps a virtual display from resetting between stages,
        // when a stage's window could be refused.
        using var display = DisplayProbe.Open();
        if (display.Problem is { } problem)
        {
            throw new StartupException($"DivavAro cannot run the tour: {problem}. Run it on a desktop or under a virtual display (xvfb-run).");
        }
        string folder = Path.GetFullPath(options.TourDirectory!);
        Directory.CreateDirectory(folder);
        string dataRoot = Path.Combine(Path.GetTempPath(), "divavaro-tour", Guid.NewGuid().ToString("N"));
        var stages = TourStage.All();
        var pictures = new string?[stages.Count];
        int parallel = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var watch = Stopwatch.StartNew();
        try
        {
            Parallel.For(0, stages.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
                pictures[i] = RunStage(stages[i], Path.Combine(folder, $"{i + 1:00}-{stages[i].Name}.png"), Path.Combine(dataRoot, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), options.Seed));
        }
        finally
        {
            if (Directory.Exists(dataRoot))
            {
                Directory.Delete(dataRoot, recursive: true);
            }
        }
        string sheet = Path.Combine(folder, CONTACT_SHEET);
        ContactSheet.Write([.. stages.Select((stage, i) => (stage.Name, pictures[i]))], sheet, COLUMNS, TILE_WIDTH, TILE_HEIGHT);
        int failed = pictures.Count(static picture => picture is null);
        Console.WriteLine($"Tour: {stages.Count - failed} of {stages.Count} stages captured in {folder} in {watch.Elapsed.TotalMinutes:0.0} min; contact sheet {sheet}.");
        return failed == 0 ? 0 : 1;
    }

    // The picture's path once written, null when the stage failed.
    private static string? RunStage(TourStage stage, string picture, string dataDirectory, int? seed)
    {
        // A picture left by an earlier tour would otherwise pass the File.Exists check below.
        // Deleting a file that is not there does nothing.
        File.Delete(picture);
        var start = StartInfo(stage, picture, dataDirectory, seed ?? 1);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started for the tour.");
        // Both streams are read while the child runs: a child that fills a pipe nobody empties
        // blocks on its next write and would only end by the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(StageTimeout))
        {
            process.Kill(entireProcessTree: true);
            // Waits until the killed process is really gone, because Run deletes its data folder
            // afterwards.
            process.WaitForExit();
            Report(stage, $"FAILED: no exit within {StageTimeout.TotalSeconds} s", "");
            return null;
        }
        string log = output.Result + error.Result;
        if (process.ExitCode != 0 || !File.Exists(picture))
        {
            Report(stage, $"FAILED (exit code {process.ExitCode})", log);
            return null;
        }
        Report(stage, "ok", "");
        return picture;
    }

    private static ProcessStartInfo StartInfo(TourStage stage, string picture, string dataDirectory, int seed)
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own path is unknown.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet DivavAro.App.dll", the program runs through the host again.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            // The host takes the assembly to run as its first argument, so this must come before
            // the program's own options.
            start.ArgumentList.Add(typeof(ScreenshotTour).Assembly.Location);
        }
        string[] arguments =
        [
            "--data-dir", dataDirectory, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--window", WINDOW_SIZE, "--scene", stage.Scene.Name, "--stage", stage.Stage.Name,
            "--language", stage.Language.Code, "--screenshot", picture,
        ];
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    private static void Report(TourStage stage, string outcome, string log)
    {
        // Keeps at most five lines that tell of a problem; an empty log gives none.
        var lines = log.Split('\n').Where(static line => line.Contains("ERROR", StringComparison.OrdinalIgnoreCase) || line.Contains("Exception", StringComparison.Ordinal)).Take(5);
        lock (Console.Out)
        {
            Console.WriteLine($"  {stage.Name}: {outcome}");
            foreach (string line in lines)
            {
                Console.WriteLine($"      {line.TrimEnd()}");
            }
        }
    }
}

// Starts the real program in a window for a few frames and checks the screenshot shows a picture.
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// Runs the program as a child process with a 270x480 window and a data folder taken from
/// NewTempFolder, and judges it from outside by its exit code, its output and the files it leaves.
/// The first two tests let one run end by itself and read its screenshot. The others keep the
/// program running, get the window's id from FindWindow and act on that window through xdotool.
/// Since window and program react in their own time, these tests wait for a logged line or poll the
/// window's size before they take the next step. A test is skipped where the display or a tool it
/// needs is absent.
/// </summary>
public sealed class WindowSmokeTests
{
    [Fact]
    public void The_window_draws_a_picture_that_is_not_blank()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window smoke test.");
        string folder = AppProcess.NewTempFolder();
        string screenshot = Path.Combine(folder, "frame.png");

        // The screenshot goes into the same folder as the data, so one folder holds everything the
        // checks below look at.
        var (exitCode, output) = AppProcess.Run("--frames", "20", "--screenshot", screenshot, "--data-dir", folder, "--window", "270x480", "--no-ads");

        // The program's output is the failure message, so a crash in the child process can be read
        // from the test result.
        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(screenshot), output);
        // A frame of a single colour would count 1, so more than 16 sampled colours means that
        // something was drawn.
        Assert.True(DistinctColours(screenshot) > 16, "The screenshot is nearly blank.");
        Assert.True(File.Exists(Path.Combine(folder, "Logs", "game.log")));
        // The native libraries' own messages (device probing, the window library's start) are
        // debug lines of the log, not the terminal's.
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        // Only a line that begins with the prefix counts, so the same word further along in a line
        // of the program's own does not fail the test.
        Assert.DoesNotContain(output.Split('\n'), static line => line.StartsWith("INFO:", StringComparison.Ordinal) || line.StartsWith("WARNING:", StringComparison.Ordinal));
        Assert.DoesNotContain("[Debug]", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_preview_stage_is_shot_once_its_screen_has_settled()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window smoke test.");
        string folder = AppProcess.NewTempFolder();
        string screenshot = Path.Combine(folder, "stage.png");

        // No frame count is given here, unlike in the test above: the run has to end on its own
        // after the stage is captured. The debug level goes with the last check, which looks for
        // raylib's messages as debug lines in the log file.
        var (exitCode, output) = AppProcess.Run("--scene", "popups", "--stage", "bags", "--language", "vi", "--screenshot", screenshot, "--data-dir", folder, "--window", "270x480", "--log-level", "debug");

        Assert.True(exitCode == 0, $"exit {exitCode}: {output}");
        Assert.Contains("Stage 'bags' captured", output, StringComparison.Ordinal);
        Assert.True(DistinctColours(screenshot) > 16, "The screenshot is nearly blank.");
        Assert.Contains("[Debug] raylib Info: ", File.ReadAllText(Path.Combine(folder, "Logs", "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_window_destroyed_from_outside_quits_through_the_quit_save_without_an_x_error()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window test.");
        Assert.SkipUnless(File.Exists("/usr/bin/xdotool"), "xdotool is needed to destroy the window from outside.");
        string folder = AppProcess.NewTempFolder();
        using var app = AppProcess.Start("--data-dir", folder, "--window", "270x480", "--no-ads");
        app.WaitForOutput("started; data folder");
        string window = FindWindow(app);

        // windowclose destroys the window without asking the program first, so the program gets no
        // ordinary close request to react to.
        using (var close = System.Diagnostics.Process.Start("xdotool", ["windowclose", window]))
        {
            close.WaitForExit();
        }
        var (exitCode, output) = app.WaitForExit();

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("X Error", output, StringComparison.Ordinal);
        Assert.Contains("quit after", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Minimising_the_window_pauses_the_game_and_restoring_it_resumes_the_game()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window test.");
        Assert.SkipUnless(File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/openbox"), "xdotool and a window manager (openbox) are needed to minimise the window.");
        string folder = AppProcess.NewTempFolder();
        // Only a window manager minimises windows.
        using var manager = WindowManager.Start();
        // Declared after the manager and so disposed before it: the window has a manager for as
        // long as the program runs.
        using var app = AppProcess.Start("--data-dir", folder, "--window", "270x480", "--no-ads");
        app.WaitForOutput("started; data folder");
        string window = FindWindow(app);

        // The manager may take the window over a little after it appears: ask until it obeys.
        RepeatUntil(app, ["windowminimize", window], "The window was minimised: the game pauses.");
        // Runs only after the minimise step has waited for its line, so the restore acts on a
        // window that the game has already reported as minimised.
        RepeatUntil(app, ["windowactivate", window], "The window is back: the game resumes.");
        app.Signal("TERM");
        var (exitCode, output) = app.WaitForExit();

        Assert.True(exitCode == 0, output);
        // Compares the first place of each text. IndexOf gives -1 for a missing text, which would
        // also count as earlier, so this check leans on the two waits above for the presence of
        // both lines.
        Assert.True(output.IndexOf("minimised", StringComparison.Ordinal) < output.IndexOf("is back", StringComparison.Ordinal), output);
    }

    [Fact]
    public void A_terminate_signal_to_a_minimised_window_quits_through_the_quit_save()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window test.");
        Assert.SkipUnless(File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/openbox"), "xdotool and a window manager (openbox) are needed to minimise the window.");
        string folder = AppProcess.NewTempFolder();
        using var manager = WindowManager.Start();
        using var app = AppProcess.Start("--data-dir", folder, "--window", "270x480", "--no-ads");
        string window = FindWindow(app);
        // Booted, so the quit has a game to save.
        app.WaitForOutput("Banner requested");
        // The signal below must reach a game that is already paused, hence the wait for the pause
        // to be logged first.
        RepeatUntil(app, ["windowminimize", window], "The window was minimised: the game pauses.");

        app.Signal("TERM");
        var (exitCode, output) = app.WaitForExit();

        Assert.True(exitCode == 0, output);
        Assert.Contains("quit after", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "Save", Halvex.SaveManager.SAVE_NAME)), output);
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("alt+Return")]
    public void Every_press_of_a_full_screen_key_toggles_full_screen(string key)
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window test.");
        Assert.SkipUnless(File.Exists("/usr/bin/xdotool") && File.Exists("/usr/bin/openbox"), "xdotool and a window manager (openbox) are needed to toggle full screen.");
        string folder = AppProcess.NewTempFolder();
        using var manager = WindowManager.Start();
        var sizes = new List<string>();
        // The block ends the program before the sizes are judged, so a failed assertion leaves no
        // window open.
        using (var app = AppProcess.Start("--data-dir", folder, "--window", "270x480", "--no-ads"))
        {
            string window = FindWindow(app);
            // By the banner the manager has long taken the window over.
            app.WaitForOutput("Banner requested");
            // Odd presses must enter full screen and even ones leave it, so six presses make three
            // round trips. Waiting for the size after each press keeps two toggles from running
            // into one another. A timeout is recorded and the loop goes on, so the final message
            // shows the result of all six.
            for (int press = 1; press <= 6; press++)
            {
                Xdotool("key", "--window", window, key);
                sizes.Add(WaitForSize(window, fullScreen: press % 2 == 1));
            }
            app.Signal("TERM");
            app.WaitForExit();
        }

        // xdotool's taps go down and up within one frame: each is still a press.
        Assert.True(sizes.All(size => size != "timeout"), "Window sizes after each press: " + string.Join(", ", sizes));
    }

    // The window's size once it is (or is not) larger than its windowed size, or "timeout".
    private static string WaitForSize(string window, bool fullScreen)
    {
        // Up to 50 tries with 100 ms after each give the window at least five seconds to change.
        for (int attempt = 0; attempt < 50; attempt++)
        {
            // Takes "270x480" out of a line such as "  Geometry: 270x480". When there is no such
            // line the default is the bare label, which the slice turns into an empty text, and
            // the loop tries again.
            string size = Xdotool("getwindowgeometry", window).Split('\n').Select(line => line.Trim())
                .FirstOrDefault(line => line.StartsWith("Geometry:", StringComparison.Ordinal), "Geometry:")["Geometry:".Length..].Trim();
            // Being windowed means exactly 270x480, and every other size counts as full screen.
            // With fullScreen true, 1920x1080 gives false != true and is returned, while 270x480
            // gives true != true and is polled again.
            if (size.Length > 0 && (size == "270x480") != fullScreen)
            {
                return size;
            }
            // The window manager answers in its own time, outside any clock of the game's.
            Thread.Sleep(100);
        }
        return "timeout";
    }

    private static string Xdotool(params string[] arguments)
    {
        using var command = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting for the exit: a child blocked on a full pipe would never
        // exit.
        string output = command.StandardOutput.ReadToEnd();
        command.WaitForExit();
        return output;
    }

    /// <summary>
    /// Sends the same xdotool command again until the program has logged the given text, at most 50
    /// times. The text is looked for before each command, so nothing is sent once it is there. The
    /// command must therefore be one that does no harm when repeated, which a toggling key press is
    /// not.
    /// </summary>
    private static void RepeatUntil(RunningApp app, string[] xdotool, string logged)
    {
        for (int attempt = 0; attempt < 50 && !app.Output.Contains(logged, StringComparison.Ordinal); attempt++)
        {
            using var command = System.Diagnostics.Process.Start("xdotool", xdotool);
            command.WaitForExit();
            command.WaitForExit(200);
        }
        // The loop may also end because its tries ran out, so the caller relies on this wait and
        // not on the loop.
        app.WaitForOutput(logged);
    }

    // The window appears a little after the log's first line: ask the display until it is there.
    private static string FindWindow(RunningApp app)
    {
        for (int attempt = 0; attempt < 600; attempt++)
        {
            using var search = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", ["search", "--name", "DivavAro"])
            {
                RedirectStandardOutput = true,
            })!;
            string found = search.StandardOutput.ReadToEnd().Trim();
            search.WaitForExit();
            if (found.Length > 0)
            {
                // xdotool prints one window id per line; with several matches the first is used.
                return found.Split('\n')[0];
            }
            search.WaitForExit(100);
        }
        throw new InvalidOperationException("The window never appeared:\n" + app.Output);
    }

    /// <summary>
    /// Counts the different RGB values, without alpha, on every fourth pixel of every fourth row.
    /// An image of 270 by 480 gives 68 x 120 = 8160 samples, enough to tell a picture from a blank
    /// frame. An image without pixels gives 0.
    /// </summary>
    private static int DistinctColours(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 4)
            {
                for (int x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            return colours.Count;
        }
        finally
        {
            // The pixels live in native memory that the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}

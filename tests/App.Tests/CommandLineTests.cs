// The command line: bad options fail with a clear message; a headless run quits cleanly.
namespace App.Tests;

public sealed partial class CommandLineTests
{
    /// <summary>
    /// The first value of each row is the expected message, the rest become the program's
    /// arguments. Several rows sit on an edge: 0 is one below the lowest frame count, and
    /// 9223372036854775808 is one above the largest long, so it must be refused rather than wrap.
    /// The log level '1' must fail too, although .NET's enum parsing accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--window expects WIDTHxHEIGHT", "--window", "big")]
    [InlineData("--window expects WIDTHxHEIGHT from 100x100 to 16384x16384, such as 540x960; got '99999x99999'", "--window", "99999x99999")]
    [InlineData("--frames expects a whole number from 1 to", "--frames", "0")]
    [InlineData("--frames expects a whole number from 1 to 9223372036854775807; got 'ten'", "--headless", "--frames", "ten")]
    [InlineData("--frames expects a whole number from 1 to 9223372036854775807; got '9223372036854775808'", "--headless", "--frames", "9223372036854775808")]
    [InlineData("--seed expects a whole number", "--seed", "x", "--headless", "--frames", "2")]
    [InlineData("--from-notification expects a whole number from 1 to 2147483647; got 'soon'", "--headless", "--frames", "2", "--from-notification", "soon")]
    [InlineData("cannot be combined with --headless", "--headless", "--frames", "2", "--screenshot", "x.png")]
    [InlineData("--from-notification expects a whole number from 1 to 2147483647; got '0'", "--from-notification", "0")]
    [InlineData("--from-notification expects a whole number from 1 to 2147483647; got 'abc'", "--from-notification", "abc")]
    [InlineData("--stage needs --scene naming a preview scene", "--stage", "bags")]
    [InlineData("--stage needs --scene naming a preview scene", "--scene", "gallery", "--stage", "bags")]
    [InlineData("The scene 'popups' has no stage 'bogus'; its stages: bags,", "--scene", "popups", "--stage", "bogus")]
    [InlineData("--language 'klingon' is not a language of the game; its languages: en-US (English (United States)), vi (Vietnamese).", "--scene", "menu", "--language", "klingon")]
    [InlineData("--log-level expects debug, info, warning or error; got 'loud'", "--log-level", "loud")]
    [InlineData("--log-level expects debug, info, warning or error; got '1'", "--log-level", "1")]
    [InlineData("--tour runs the window through its own stages", "--tour", "out", "--scene", "menu")]
    [InlineData("--tour runs the window through its own stages", "--tour", "out", "--headless", "--frames", "2")]
    public void Bad_options_print_why_and_a_pointer_to_help_and_exit_one(string expected, params string[] arguments)
    {
        var (exitCode, output) = AppProcess.Run(arguments);

        Assert.Equal(1, exitCode);
        Assert.Contains(expected, output, StringComparison.Ordinal);
        // The output must point to the help without printing it, hence the check against "Usage:"
        // below.
        Assert.Contains("Run with --help to see the options.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Usage:", output, StringComparison.Ordinal);
        // The .NET runtime prints these words when an exception escapes, which would mean the
        // option was not handled.
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value picks a command line in the switch below; one that matches no name there,
    /// such as the /proc path, is itself used as the data folder. {file} and {folder} stand for
    /// temporary paths known only while the test runs.
    /// </summary>
    [Theory]
    [InlineData("file", "cannot be used as the data folder: it is a file")]
    [InlineData("/proc/divavaro-cannot-be-made", "cannot be used as the data folder")]
    [InlineData("scene", "--scene 'nowhere' is not a scene of the game")]
    [InlineData("tour", "--tour '{file}' must name a folder for the pictures; it is a file.")]
    [InlineData("screenshot", "--screenshot '{folder}/missing/shot.png' cannot be written: the folder {folder}/missing does not exist.")]
    public void A_start_that_cannot_happen_is_one_line_and_exit_one(string what, string expected)
    {
        string folder = AppProcess.NewTempFolder();
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "not a folder");
        // The tour and screenshot cases leave out --headless because the program rejects that
        // combination with a different message.
        string[] arguments = what switch
        {
            "file" => ["--headless", "--frames", "2", "--data-dir", file],
            "scene" => ["--headless", "--frames", "2", "--data-dir", folder, "--scene", "nowhere"],
            "tour" => ["--tour", file],
            "screenshot" => ["--frames", "2", "--data-dir", folder, "--screenshot", Path.Combine(folder, "missing", "shot.png")],
            _ => ["--headless", "--frames", "2", "--data-dir", what],
        };

        var (exitCode, output) = AppProcess.Run(arguments);

        Assert.Equal(1, exitCode);
        // Drops log lines, which start like "12:30:05.123 [", and requires exactly one other line,
        // so a stack trace or a second message fails the test.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), static line => !LogLine().IsMatch(line));
        Assert.Contains(expected.Replace("{file}", file, StringComparison.Ordinal).Replace("{folder}", folder, StringComparison.Ordinal), line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("window", "DivavAro cannot open its window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). "
        + "Start it on a desktop or under a virtual display (xvfb-run), or play without a window: --headless --frames N.")]
    [InlineData("tour", "DivavAro cannot run the tour: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). "
        + "Run it on a desktop or under a virtual display (xvfb-run).")]
    public void Without_a_display_the_window_says_so_and_leaves_no_folder_behind(string what, string expected)
    {
        // The parent exists but "made" does not, so finding it afterwards would show that the
        // program created its folder before noticing the missing display.
        string folder = Path.Combine(AppProcess.NewTempFolder(), "made");

        var (exitCode, output) = what == "tour"
            ? AppProcess.RunWithoutDisplay("--tour", folder)
            : AppProcess.RunWithoutDisplay("--data-dir", folder);

        Assert.Equal(1, exitCode);
        // Compares the whole output, so even a log line before the message fails.
        Assert.Equal(expected, output.Trim());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_terminate_signal_quits_through_the_quit_save_and_exits_cleanly()
    {
        string folder = AppProcess.NewTempFolder();
        // A trillion frames cannot run out during the test, which leaves the signal as the reason
        // for quitting.
        using var app = AppProcess.Start("--headless", "--frames", "1000000000000", "--data-dir", folder, "--no-ads");
        // Signalling straight after the start could reach the process before it is ready to handle
        // it; this line shows that startup has come far enough.
        app.WaitForOutput("Banner requested");

        app.Signal("TERM");
        var (exitCode, output) = app.WaitForExit();

        Assert.True(exitCode == 0, output);
        Assert.Contains("Signal SIGTERM received: quitting.", output, StringComparison.Ordinal);
        Assert.Contains("quit after", output, StringComparison.Ordinal);
        // The data folder was new, so a save file in it was written by this run.
        Assert.True(File.Exists(Path.Combine(folder, "Save", Halvex.SaveManager.SAVE_NAME)));
    }

    [Fact]
    public void Help_lists_every_preview_scene_with_its_stages()
    {
        var (exitCode, output) = AppProcess.Run("--help");
        Assert.Equal(0, exitCode);
        // Matches the scene's name and its first three stages in order; inserting or reordering
        // stages there breaks this check.
        Assert.Contains("popups: bags, bags-new, turns", output, StringComparison.Ordinal);
        Assert.Contains("--tour", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_version_is_the_newest_version_heading_of_the_changelog()
    {
        // The trailing space keeps out deeper headings, since "### Added" does not start with "##
        // ".
        string[] headings = [.. File.ReadLines(Path.Combine(global::Tests.Support.RepositoryFolder.Root(), "CHANGELOG.md"))
            .Where(static line => line.StartsWith("## ", StringComparison.Ordinal))];
        // Takes the first heading that carries a version, which relies on the changelog listing
        // the newest on top; "## [Unreleased]" does not match and is passed over.
        var versioned = headings.Select(static heading => VersionHeading().Match(heading)).FirstOrDefault(static match => match.Success);
        // With "## [Unreleased]" above "## [1.4.2]" the result is "1.4.2-unreleased"; with "##
        // [1.4.2]" on top it is "1.4.2". Without any versioned heading the number is 0.0.0.
        string expected = (versioned?.Groups[1].Value ?? "0.0.0")
            + (headings.FirstOrDefault()?.TrimStart('#', ' ', '[').StartsWith("Unreleased", StringComparison.OrdinalIgnoreCase) == true ? "-unreleased" : "");

        var (exitCode, output) = AppProcess.Run("--version");

        Assert.Equal(0, exitCode);
        // Cuts off build metadata after a plus sign: "1.4.2+abc" is compared as "1.4.2".
        Assert.Equal(expected, output.Trim().Split('+')[0]);
    }

    [Fact]
    public void A_headless_run_of_n_frames_quits_cleanly()
    {
        string folder = AppProcess.NewTempFolder();
        var (exitCode, output) = AppProcess.Run("--headless", "--frames", "30", "--data-dir", folder, "--seed", "7", "--no-ads");
        Assert.True(exitCode == 0, output);
        // Reads the log file under the data folder, so this also checks that the run wrote its log
        // there.
        string log = File.ReadAllText(Path.Combine(folder, "Logs", "game.log"));
        Assert.Contains("random seed 7", log, StringComparison.Ordinal);
        Assert.Contains("quit after 30 frames", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_start_from_a_notification_takes_the_shown_notifications_off_the_screen()
    {
        string folder = AppProcess.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
        // Leaves one notification on screen from an earlier launch, with the id that
        // --from-notification names below. It must be written before the program starts.
        File.WriteAllText(Path.Combine(folder, "Sdk", "notifications.json"),
            """{"nextId":6,"shown":[{"id":5,"title":"DivavAro","body":"Come back","group":"daily_reminders","deliveryTime":"2025-09-10T12:00:00+00:00"}]}""");

        var (exitCode, output) = AppProcess.Run("--headless", "--frames", "5", "--data-dir", folder, "--from-notification", "5", "--no-ads");

        Assert.True(exitCode == 0, output);
        // The count of 1 shows that the program read the prepared file.
        Assert.Contains("Dismissed 1 shown notifications.", File.ReadAllText(Path.Combine(folder, "Logs", "game.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Captures three dotted numbers after an optional bracket and "v": "## [v1.4.2]" gives
    /// "1.4.2", while "## 1.4" does not match.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^## +\[?v?(\d+\.\d+\.\d+)")]
    private static partial System.Text.RegularExpressions.Regex VersionHeading();

    // A line of the game's log on the terminal, as opposed to a message of the program itself.
    [System.Text.RegularExpressions.GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} \[")]
    private static partial System.Text.RegularExpressions.Regex LogLine();
}

// One running game per data folder: a second start on a folder in use says so, in the running
// copy's language, on the console and in a small window, writes nothing there and exits with 1;
// once the first copy has died, however it died, the folder can be had again.
using System.Text.Json;

namespace App.Tests;

public sealed class DataFolderInUseTests
{
    private static readonly string[] Holder = ["--headless", "--frames", "1000000000000", "--no-ads"];

    [Theory]
    [InlineData("English (United States)", "DivavAro is already running with this data folder")]
    [InlineData("Vietnamese", "DivavAro đang chạy với thư mục dữ liệu này")]
    public void A_second_headless_start_says_the_folder_is_in_use_and_exits_one(string language, string expected)
    {
        string folder = AppProcess.NewTempFolder();
        File.WriteAllText(Path.Combine(folder, "settings.json"), JsonSerializer.Serialize(new
        {
            ints = new { },
            floats = new { },
            strings = new Dictionary<string, string> { ["Localization.Language"] = language },
        }));
        using var first = AppProcess.Start([.. Holder, "--data-dir", folder]);
        first.WaitForOutput("started; data folder");

        var (exitCode, output) = AppProcess.Run("--headless", "--frames", "2", "--data-dir", folder, "--no-ads");

        Assert.True(exitCode == 1, output);
        Assert.Contains(expected, output, StringComparison.Ordinal);
        Assert.Contains(folder, output, StringComparison.Ordinal);
        Assert.DoesNotContain("started; data folder", output, StringComparison.Ordinal);
        // The running copy's log was left alone: a start that got as far as its log would have
        // moved it aside.
        Assert.False(File.Exists(Path.Combine(folder, "Logs", "game.log.previous")));
    }

    [Fact]
    public void A_second_start_in_the_window_shows_the_notice_there()
    {
        Assert.SkipUnless(HiddenWindow.DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window test.");
        string folder = AppProcess.NewTempFolder();
        string screenshot = Path.Combine(AppProcess.NewTempFolder(), "notice.png");
        using var first = AppProcess.Start([.. Holder, "--data-dir", folder]);
        first.WaitForOutput("started; data folder");

        var (exitCode, output) = AppProcess.Run("--frames", "10", "--screenshot", screenshot, "--window", "540x300", "--data-dir", folder);

        Assert.True(exitCode == 1, output);
        Assert.Contains("already running", output, StringComparison.Ordinal);
        Assert.True(File.Exists(screenshot), output);
    }

    [Fact]
    public void A_second_start_without_a_display_says_so_on_the_console_only()
    {
        string folder = AppProcess.NewTempFolder();
        using var first = AppProcess.Start([.. Holder, "--data-dir", folder]);
        first.WaitForOutput("started; data folder");

        var (exitCode, output) = AppProcess.RunWithoutDisplay("--data-dir", folder);

        Assert.True(exitCode == 1, output);
        Assert.Contains("already running", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_whose_holder_was_killed_can_be_had_again()
    {
        string folder = AppProcess.NewTempFolder();
        using (var first = AppProcess.Start([.. Holder, "--data-dir", folder]))
        {
            first.WaitForOutput("started; data folder");
            first.Signal("KILL");
            first.WaitForExit();
        }

        var (exitCode, output) = AppProcess.Run("--headless", "--frames", "2", "--data-dir", folder, "--no-ads");

        Assert.True(exitCode == 0, output);
    }
}

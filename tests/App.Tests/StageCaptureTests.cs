// The stage capture shoots a stage only when its screen came, in the language asked for, and is
// still there once settled; every other run ends with a failure and no picture.
using DivavAro.App.Tour;
using DivavAro.UI;
using Engine.Hosting;

namespace App.Tests;

public sealed class StageCaptureTests
{
    private const double Settle = 0.5;

    [Theory]
    // reached from, left at (seconds; -1 never), language: exit code, shot taken
    [InlineData(0.2, -1, null, 0, true)]
    [InlineData(-1, -1, null, 1, false)]
    [InlineData(0.2, 0.4, null, 1, false)]
    [InlineData(0.2, -1, "xx-none", 1, false)]
    public void A_stage_is_shot_only_when_its_screen_came_and_stayed(double reachedFrom, double leftAt, string? language, int exitCode, bool shot)
    {
        string folder = AppProcess.NewTempFolder();
        using var headless = new HeadlessHost(folder);
        double now = 0;
        var stage = new PreviewStage("probe", () => reachedFrom >= 0 && now >= reachedFrom && (leftAt < 0 || now < leftAt), (float)Settle);
        var shots = new List<string>();
        var capture = new StageCapture(stage, language, "shot.png", shots.Add, timeoutSeconds: 3);
        headless.Host.AddSystem(FrameSlot.LateExtra, capture);

        while (!headless.Host.QuitRequested && now < 10)
        {
            headless.Step();
            now = headless.Host.Time.UnscaledTotalTime;
        }

        Assert.Equal(exitCode, capture.ExitCode);
        Assert.Equal(shot ? ["shot.png"] : [], shots);
    }
}

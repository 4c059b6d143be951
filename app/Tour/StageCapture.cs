// StageCapture: takes the screenshot of a preview stage once its screen is up and has settled, then
// quits. A stage whose screen never comes, comes in the wrong language or is gone by the time it
// has settled fails the run, so that a tour cannot pass on a picture of the wrong screen.
using DivavAro.UI;
using Engine;
using Engine.Hosting;

namespace DivavAro.App.Tour;

public sealed class StageCapture : IFrameSystem
{
    /// <summary>Game seconds a stage may take to reach its screen, the boot included.</summary>
    public const double TIMEOUT_SECONDS = 60;

    private readonly PreviewStage _stage;
    private readonly string? _language;
    private readonly string _screenshotPath;
    private readonly Action<string> _requestScreenshot;
    private readonly double _timeoutSeconds;
    private double? _reachedAt;
    private bool _requested;

    /// <summary>Watches <paramref name="stage"/> (in <paramref name="language"/> when given); <paramref name="requestScreenshot"/>
    /// asks the renderer to write the next finished frame to <paramref name="screenshotPath"/>; a stage
    /// still not reached after <paramref name="timeoutSeconds"/> fails.</summary>
    public StageCapture(PreviewStage stage, string? language, string screenshotPath, Action<string> requestScreenshot, double timeoutSeconds = TIMEOUT_SECONDS)
    {
        _stage = stage;
        _language = language;
        _screenshotPath = screenshotPath;
        _requestScreenshot = requestScreenshot;
        _timeoutSeconds = timeoutSeconds;
    }

    /// <summary>0 once the screenshot is written; 1 when the stage failed; null while it runs.</summary>
    public int? ExitCode { get; private set; }

    public void RunFrame(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        double now = host.Time.UnscaledTotalTime;
        if (_requested)
        {
            Finish(host, 0, $"Stage '{_stage.Name}' captured to {_screenshotPath}.");
        }
        else if (_reachedAt is null)
        {
            if (IsReached(host))
            {
                _reachedAt = now;
            }
            else if (now > _timeoutSeconds)
            {
                Finish(host, 1, $"Stage '{_stage.Name}' did not reach its screen{LanguageNote()} within {_timeoutSeconds} s.");
            }
        }
        if (_reachedAt is { } reached && !_requested && ExitCode is null && now - reached >= _stage.SettleSeconds)
        {
            if (IsReached(host))
            {
                _requestScreenshot(_screenshotPath);
                _requested = true;
            }
            else
            {
                Finish(host, 1, $"Stage '{_stage.Name}' left its screen before it settled ({_stage.SettleSeconds} s).");
            }
        }
    }

    private bool IsReached(GameHost host) => _stage.IsReached() && IsInLanguage(host);

    private bool IsInLanguage(GameHost host)
    {
        if (_language is null)
        {
            return true;
        }
        var service = host.Localization;
        return string.Equals(service.CurrentLanguage, _language, StringComparison.OrdinalIgnoreCase)
            || string.Equals(service.CurrentLanguageCode, _language, StringComparison.OrdinalIgnoreCase);
    }

    private string LanguageNote() => _language is null ? "" : $" in '{_language}'";

    private void Finish(GameHost host, int exitCode, string message)
    {
        ExitCode = exitCode;
        if (exitCode == 0)
        {
            host.Log.Info(message);
        }
        else
        {
            host.Log.Error(message);
        }
        host.Quit();
    }
}

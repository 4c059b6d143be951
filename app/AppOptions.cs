// AppOptions: what the command line asked for.
namespace DivavAro.App;

/// <summary>
/// Carries the parsed switches from CommandLine.Invoke to AppRunner, fixed once built; a null
/// property means the option was not given, and the code that reads it picks the default.
/// </summary>
public sealed record AppOptions
{
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Headless runs need a value: their loop tests frame &lt; Frames, which is false for null, so
    /// no frame would step.
    /// </summary>
    public long? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Fullscreen { get; init; }
    public bool PlainSave { get; init; }
    public string? Scene { get; init; }
    public bool NoAds { get; init; }
    public int? FromNotification { get; init; }
    public string? Stage { get; init; }
    public string? Language { get; init; }
    public string? TourDirectory { get; init; }
    public Engine.Logging.LogLevel LogLevel { get; init; } = Engine.Logging.LogLevel.Info;
    public bool Quiet { get; init; }
}

// WindowOptions: how the window starts and how long it runs.
namespace Engine.Raylib;

public sealed class WindowOptions
{
    /// <summary>Window size in pixels; null fits a portrait window to the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The picture the window and the task bar show for the game; null or a missing file shows the system's.</summary>
    public string? IconPath { get; init; }

    /// <summary>Where the placement of the window is remembered between launches; null remembers nothing.
    /// A size given by <see cref="Size"/> overrides the remembered one for the run and is not kept.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>Frames to run before quitting as if the window closed; null runs until closed.</summary>
    public long? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }
}

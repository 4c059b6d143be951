// WindowPlacementKeeper: opens the window as it was left and notes, frame by frame, how it is
// now, to be written when it closes. The ordinary size and position are noted only while the
// window is neither full screen, maximised nor minimised, so leaving full screen next time
// gives back the window the player had.
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class WindowPlacementKeeper
{
    private readonly string? _path;
    private WindowPlacement? _now;

    /// <param name="path">The placement file; null keeps nothing (a size given on the command line).</param>
    public WindowPlacementKeeper(string? path)
    {
        _path = path;
        Remembered = path is null ? null : WindowPlacement.Load(path);
    }

    public WindowPlacement? Remembered { get; }

    /// <summary>Puts the open window where it was, on a screen that is still there, maximised if it was.</summary>
    public void Restore()
    {
        if (Remembered is not { } placement)
        {
            return;
        }
        if (placement.IsOnScreen(Screens()))
        {
            Rl.SetWindowPosition(placement.X, placement.Y);
        }
        if (placement.Maximized && !placement.Fullscreen)
        {
            Rl.MaximizeWindow();
        }
    }

    public void Track()
    {
        if (_path is null || Rl.IsWindowMinimized())
        {
            return;
        }
        bool fullscreen = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) || Rl.IsWindowFullscreen();
        bool maximized = Rl.IsWindowMaximized();
        var last = _now ?? Remembered;
        if (fullscreen || maximized)
        {
            if (last is not null)
            {
                _now = last with { Fullscreen = fullscreen, Maximized = maximized };
            }
            return;
        }
        var position = Rl.GetWindowPosition();
        _now = new WindowPlacement(Rl.GetScreenWidth(), Rl.GetScreenHeight(), (int)position.X, (int)position.Y, false, false);
    }

    /// <summary>Writes what was noted; a data folder that cannot be written keeps the old placement.</summary>
    public void Save(Logging.Logger log)
    {
        if (_path is null || _now is null)
        {
            return;
        }
        try
        {
            _now.Save(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's placement could not be kept in {_path}: {exception.Message}");
        }
    }

    private static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        for (int i = 0; i < Rl.GetMonitorCount(); i++)
        {
            var at = Rl.GetMonitorPosition(i);
            screens.Add(((int)at.X, (int)at.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
        }
        return screens;
    }
}

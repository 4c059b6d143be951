// WindowPlacement: where and how the window was left: its size and position while it was an
// ordinary window, and whether it was full screen or maximised. Kept in a small file of the data
// folder, so the next launch opens the window the same way.
using System.Text.Json;

namespace Engine.Raylib;

public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen, bool Maximized)
{
    /// <summary>The file in the data folder.</summary>
    public const string FileName = "window.json";

    private const int MinWidth = 270;
    private const int MinHeight = 480;

    /// <summary>True when the window's middle lies on one of <paramref name="screens"/> (x, y, width,
    /// height in desktop pixels): a screen unplugged since leaves the window where the system puts it.</summary>
    public bool IsOnScreen(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        int middleX = X + (Width / 2);
        int middleY = Y + (Height / 2);
        return screens.Any(s => middleX >= s.X && middleX < s.X + s.Width && middleY >= s.Y && middleY < s.Y + s.Height);
    }

    /// <summary>The placement in <paramref name="path"/>; null when there is none, or it does not read, or its
    /// size is smaller than the window may be.</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            return placement is { Width: >= MinWidth, Height: >= MinHeight } ? placement : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement through a temporary file, so a crash leaves the old one whole.</summary>
    public void Save(string path)
    {
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(this));
        File.Move(temporary, path, overwrite: true);
    }
}

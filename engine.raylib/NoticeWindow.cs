// NoticeWindow: a small window that shows one message when the game cannot start (its data
// folder is in use by another running copy), on the game's backdrop colours in its own font,
// until the player closes it or presses a key or the mouse, or a scripted run's frame budget is
// spent. No game host runs (so nothing is written anywhere): it draws straight to the window,
// with the font atlases the renderer uses.
using System.Numerics;
using Raylib_cs;
using FontFace = Engine.Rendering.FontFace;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public static class NoticeWindow
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 300;
    private const float Margin = 28f;
    private const float FontPerWidth = 0.045f;
    private static readonly Color Top = new(255, 214, 231, 255);
    private static readonly Color Bottom = new(214, 200, 255, 255);
    private static readonly Color Ink = new(74, 32, 80, 255);

    /// <summary>Shows <paramref name="message"/> until dismissed; false when no window could be opened.</summary>
    public static bool Show(string title, string message, string fontPath, WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(options);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var (width, height) = options.Size ?? (DefaultWidth, DefaultHeight);
        try
        {
            WindowStart.Open(width, height, title);
        }
        catch (Exception exception) when (exception is WindowUnavailableException or DllNotFoundException)
        {
            return false;
        }
        try
        {
            Rl.SetTargetFPS(30);
            Rl.SetExitKey(KeyboardKey.Null);
            float size = MathF.Max(16f, width * FontPerWidth);
            var face = File.Exists(fontPath) ? FontFace.Load(fontPath) : FontFace.Fallback;
            Run(new RaylibFonts(), face, Wrap(face, message, size, width - (2 * Margin)), size, options);
        }
        finally
        {
            Rl.CloseWindow();
        }
        return true;
    }

    private static void Run(RaylibFonts fonts, FontFace face, List<string> lines, float size, WindowOptions options)
    {
        for (long frame = 1; !Rl.WindowShouldClose() && !Dismissed(); frame++)
        {
            bool last = options.Frames is { } limit && frame >= limit;
            Rl.BeginDrawing();
            Draw(fonts, face, lines, size);
            if (last && options.ScreenshotPath is not null)
            {
                Screenshot.Save(options.ScreenshotPath);
            }
            Rl.EndDrawing();
            if (last)
            {
                return;
            }
        }
    }

    private static bool Dismissed() =>
        Rl.GetKeyPressed() != 0 || Rl.IsMouseButtonPressed(MouseButton.Left);

    private static void Draw(RaylibFonts fonts, FontFace face, List<string> lines, float size)
    {
        int width = Rl.GetScreenWidth();
        int height = Rl.GetScreenHeight();
        Rl.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        float lineHeight = face.LineHeight(size) * 1.25f;
        float y = (height - (lineHeight * lines.Count)) / 2f;
        foreach (string line in lines)
        {
            var position = new Vector2(MathF.Round((width - face.MeasureWidth(line, size)) / 2f), MathF.Round(y));
            fonts.DrawLine(face, line, 0, line.Length, position, size, size, Matrix3x2.Identity, Ink);
            y += lineHeight;
        }
    }

    // Greedy breaks at spaces; a word wider than the line stands on a line of its own.
    private static List<string> Wrap(FontFace face, string message, float size, float maxWidth)
    {
        var lines = new List<string>();
        foreach (string paragraph in message.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && face.MeasureWidth(candidate, size) > maxWidth)
                {
                    lines.Add(line);
                    candidate = word;
                }
                line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }
}

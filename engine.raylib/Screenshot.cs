// Screenshot: writes the frame being drawn to a PNG; call between BeginDrawing and EndDrawing.
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static class Screenshot
{
    /// <summary>False when the file could not be written.</summary>
    public static bool Save(string path)
    {
        var image = Rl.LoadImageFromScreen();
        bool written = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        return written;
    }
}

// Screenshot: writes the frame being drawn to a PNG; call between BeginDrawing and EndDrawing.
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static class Screenshot
{
    public static void Save(string path)
    {
        var image = Rl.LoadImageFromScreen();
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }
}

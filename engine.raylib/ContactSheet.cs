// ContactSheet: lays PNG pictures out on one sheet in a grid, each scaled to a tile with its label
// under it, and writes the sheet as a PNG. A tile without a picture is drawn as a marked gap, so a
// missing picture shows where it belongs. Labels need the window's font: a hidden window is opened
// for the length of the call when none is open.
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Engine.Raylib;

public static class ContactSheet
{
    private const int LABEL_HEIGHT = 22;
    private const int FONT_SIZE = 10;
    private const int GAP = 6;

    private static readonly RlColor Background = new(28, 18, 34, 255);
    private static readonly RlColor Label = new(240, 232, 244, 255);
    private static readonly RlColor Missing = new(150, 30, 40, 255);

    /// <summary>Writes the sheet of <paramref name="tiles"/> (label and PNG path, null for a missing
    /// picture) to <paramref name="outputPath"/>, <paramref name="columns"/> tiles per row.</summary>
    public static void Write(IReadOnlyList<(string Label, string? PicturePath)> tiles, string outputPath, int columns, int tileWidth, int tileHeight)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        bool openedWindow = !Rl.IsWindowReady();
        if (openedWindow)
        {
            NativeLog.Install();
            Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
            WindowStart.Open(1, 1, nameof(ContactSheet));
        }
        try
        {
            int rows = (tiles.Count + columns - 1) / columns;
            int cellWidth = tileWidth + GAP;
            int cellHeight = tileHeight + LABEL_HEIGHT + GAP;
            var sheet = Rl.GenImageColor(Math.Max(1, columns * cellWidth + GAP), Math.Max(1, rows * cellHeight + GAP), Background);
            for (int i = 0; i < tiles.Count; i++)
            {
                int x = GAP + i % columns * cellWidth;
                int y = GAP + i / columns * cellHeight;
                DrawTile(ref sheet, tiles[i], new RlRectangle(x, y, tileWidth, tileHeight));
                Rl.ImageDrawText(ref sheet, tiles[i].Label, x, y + tileHeight + 5, FONT_SIZE, Label);
            }
            Rl.ExportImage(sheet, outputPath);
            Rl.UnloadImage(sheet);
        }
        finally
        {
            if (openedWindow)
            {
                Rl.CloseWindow();
            }
        }
    }

    private static void DrawTile(ref Raylib_cs.Image sheet, (string Label, string? PicturePath) tile, RlRectangle area)
    {
        if (tile.PicturePath is null || !File.Exists(tile.PicturePath))
        {
            Rl.ImageDrawRectangleRec(ref sheet, area, Missing);
            Rl.ImageDrawText(ref sheet, "missing", (int)area.X + 8, (int)area.Y + 8, FONT_SIZE * 2, Label);
            return;
        }
        var picture = Rl.LoadImage(tile.PicturePath);
        Rl.ImageDraw(ref sheet, picture, new RlRectangle(0, 0, picture.Width, picture.Height), area, RlColor.White);
        Rl.UnloadImage(picture);
    }
}

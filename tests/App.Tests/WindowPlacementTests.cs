// WindowPlacementTests: the remembered window: it goes back only onto a screen that is still
// there, and a missing, broken or too small record is no record.
using Engine.Raylib;

namespace App.Tests;

public sealed class WindowPlacementTests
{
    private static readonly (int X, int Y, int Width, int Height)[] TwoScreens = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 60, true)]     // on the first screen
    [InlineData(2200, 40, true)]    // on the second
    [InlineData(3400, 40, false)]   // on a third screen unplugged since
    [InlineData(-500, 40, false)]   // mostly off the left edge
    public void A_window_goes_back_only_onto_a_screen_that_is_still_there(int x, int y, bool onScreen)
    {
        var placement = new WindowPlacement(540, 960, x, y, false, false);

        Assert.Equal(onScreen, placement.IsOnScreen(TwoScreens));
    }

    [Fact]
    public void A_placement_reads_back_as_it_was_written()
    {
        string path = Path.Combine(Directory.CreateTempSubdirectory("placement-").FullName, WindowPlacement.FileName);
        var placement = new WindowPlacement(600, 1000, 40, 30, true, false);

        placement.Save(path);

        Assert.Equal(placement, WindowPlacement.Load(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"Width\":100,\"Height\":100,\"X\":0,\"Y\":0,\"Fullscreen\":false,\"Maximized\":false}")]
    public void No_file_a_broken_one_or_a_window_smaller_than_allowed_is_no_placement(string? text)
    {
        string folder = Directory.CreateTempSubdirectory("placement-").FullName;
        string path = Path.Combine(folder, WindowPlacement.FileName);
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }

        Assert.Null(WindowPlacement.Load(path));
        Directory.Delete(folder, recursive: true);
    }
}

// UiFixture: a headless host over a temporary data folder with the app's content (for the
// bundled font), a canvas, and pointer helpers in canvas coordinates (y up).
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

internal sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Headless = new HeadlessHost(DataDirectory, contentDirectory: FindContent());
        Host.Ui.CheckKeptDrawing = true;
        Canvas = UiFactory.CreateCanvas(Host, "Canvas");
    }

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public Canvas Canvas { get; }

    public UiSystem Ui => Host.Ui;

    /// <summary>Feeds the pointer at a canvas point (y up) and runs one frame.</summary>
    public void Pointer(float x, float y, bool down)
    {
        Headless.PointerAt(UiSpace.CanvasToRenderer(new Vector2(x, y)), down);
        Headless.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public void DragPointer(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer(from.X, from.Y, true);
        for (int i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Pointer(at.X, at.Y, true);
        }
        Pointer(to.X, to.Y, false);
    }

    public void Dispose()
    {
        Headless.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    internal static string? FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "app", "Content");
            if (File.Exists(Path.Combine(folder.FullName, "DivavAro.slnx")) && Directory.Exists(content))
            {
                return content;
            }
        }
        return null;
    }
}

// TempHost: a headless host over a fresh temporary data folder, removed afterwards; or over the
// folder an earlier run kept, as a restart of the game finds it.
using Engine;
using Engine.Hosting;

namespace Sdk.Tests;

internal sealed class TempHost : IDisposable
{
    private readonly bool _keepFolder;

    /// <summary>A host over <paramref name="dataDirectory"/> (default: a fresh folder); the folder is
    /// removed at the end unless <paramref name="keepFolder"/>, for a run that a restart follows.</summary>
    public TempHost(string? dataDirectory = null, bool keepFolder = false)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        _keepFolder = keepFolder;
        Headless = new HeadlessHost(DataDirectory);
    }

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>Writes the stand-ins' options file; a stand-in reads it when first used.</summary>
    public void WriteOptions(string json) => File.WriteAllText(Host.DataFolder.GetPath(Sdk.Common.SdkOptions.FilePath), json);

    /// <summary>The window point at the centre of <paramref name="button"/>.</summary>
    public static System.Numerics.Vector2 Centre(Engine.UI.Widgets.Button button)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        Engine.UI.RectTransformFluent.RectOf(button).GetCanvasCorners(corners);
        return Engine.UI.UiSpace.CanvasToRenderer((corners[0] + corners[2]) / 2);
    }

    /// <summary>Presses and releases the pointer at <paramref name="point"/>, a frame each.</summary>
    public void Click(System.Numerics.Vector2 point)
    {
        Headless.PointerAt(point, down: true);
        Headless.Step();
        Headless.PointerAt(point, down: false);
        Headless.Step();
    }

    /// <summary>The warnings logged from now on.</summary>
    public List<string> CollectWarnings()
    {
        var warnings = new List<string>();
        Host.Log.Written += entry =>
        {
            if (entry.Level == Engine.Logging.LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        };
        return warnings;
    }

    public void Dispose()
    {
        Headless.Dispose();
        if (_keepFolder)
        {
            return;
        }
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}

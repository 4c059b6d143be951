// PointerFixture: a framework host with a canvas and a scripted pointer in canvas pixels (y up),
// one frame of 1/60 s per call.
using System.Numerics;
using Engine.UI;
using Framework.Tests.Support;

namespace Framework.Tests.Input;

internal sealed class PointerFixture : IDisposable
{
    public static readonly Vector2 Centre = new(540, 960);

    public PointerFixture()
    {
        Canvas = UiFactory.CreateCanvas(World.Host, "Canvas");
    }

    public FrameworkHost World { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>Feeds the pointer at a canvas point and runs one frame.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        World.Headless.PointerAt(UiSpace.CanvasToRenderer(at), down);
        World.Step();
    }

    /// <summary>Keeps the pointer down at <paramref name="at"/> for <paramref name="frames"/> frames.</summary>
    public void Hold(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Pointer(at, true);
        }
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer(from, true);
        for (int i = 1; i <= steps; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        }
        Pointer(to, false);
    }

    public void Dispose() => World.Dispose();
}

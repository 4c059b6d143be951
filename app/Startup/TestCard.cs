// TestCard: the first scene until the game's own boot scene exists: a test picture and a line
// of text, so a run can be checked to draw in the window.
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace DivavAro.App.Startup;

public sealed class TestCard : Component, IFrameSystem
{
    private static readonly Color SkyTop = Color.FromHex("#FFD6E8");
    private static readonly Color SkyBottom = Color.FromHex("#D9C8FF");
    private static readonly Color[] Dots =
    [
        Color.FromHex("#FF8FB8"), Color.FromHex("#FFC857"), Color.FromHex("#6FD6C8"), Color.FromHex("#8FA8FF"),
    ];

    public static void Create()
    {
        new SceneObject("TestCard").AddComponent<TestCard>();
    }

    protected override void OnEnable() => Host.AddSystem(FramePhase.Render, this);

    protected override void OnDisable() => Host.RemoveSystem(FramePhase.Render, this);

    public void RunFrame(GameHost host)
    {
        var renderer = host.Renderer;
        renderer.FillRectangle(new Rect(0, 0, CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight), SkyTop, SkyBottom);
        float bob = MathF.Sin((float)host.Time.TotalTime * 3f) * 20f;
        for (int i = 0; i < Dots.Length; i++)
        {
            renderer.FillCircle(new Vector2(240 + (i * 200), 860 + (i % 2 == 0 ? bob : -bob)), 70, Dots[i]);
        }
        renderer.DrawText("DivavAro", new Vector2(300, 1060), 100, Color.FromHex("#5A2A5E"));
        renderer.DrawText($"frame {host.Time.FrameCount}", new Vector2(420, 1200), 40, Color.FromHex("#7A4A7E"));
    }
}

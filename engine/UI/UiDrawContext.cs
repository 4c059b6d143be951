// UiDrawContext: what a graphic draws with: its rectangle and matrix in canvas space (y up),
// the inherited alpha, and helpers that turn local y-up rectangles into renderer calls.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public sealed class UiDrawContext
{
    private static readonly Matrix3x2 FlipLocal = Matrix3x2.CreateScale(1f, -1f);

    private readonly UiSystem _system;
    private Matrix3x2 _toRenderer;

    internal UiDrawContext(UiSystem system, IRenderer renderer)
    {
        _system = system;
        Renderer = renderer;
    }

    public GameHost Host => _system.Host;

    /// <summary>What the graphic draws through: the host's renderer, by way of the painter, which
    /// keeps the calls of a still graphic to send them again.</summary>
    public IRenderer Renderer { get; }

    /// <summary>The graphic's own rectangle in local space (min corner relative to the pivot).</summary>
    public Rect Rect { get; private set; }

    public Matrix3x2 LocalToCanvas { get; private set; }

    /// <summary>The product of the canvas groups above (and on) the graphic.</summary>
    public float Alpha { get; private set; }

    public Texture WhiteTexture => _system.WhiteTexture;

    /// <summary>Draws <paramref name="source"/> of the texture into a local y-up rectangle.</summary>
    public void DrawTexture(Texture texture, Rect source, Rect local, Color color)
    {
        var flipped = new Rect(local.X, -(local.Y + local.Height), local.Width, local.Height);
        Renderer.DrawTexture(texture, source, flipped, _toRenderer, color.WithAlpha(color.A * Alpha));
    }

    public void FillRect(Rect local, Color color) => DrawTexture(WhiteTexture, new Rect(0, 0, 1, 1), local, color);

    /// <summary>One line of text whose line box has its top-left at <paramref name="topLeft"/> (local, y up).</summary>
    public void DrawText(FontFace font, string text, int start, int length, Vector2 topLeft, float size, Color color) =>
        Renderer.DrawText(font, text, start, length, new Vector2(topLeft.X, -topLeft.Y), size, _toRenderer, color.WithAlpha(color.A * Alpha));

    internal void Set(in Matrix3x2 localToCanvas, in Rect rect, float alpha)
    {
        LocalToCanvas = localToCanvas;
        Rect = rect;
        Alpha = alpha;
        _toRenderer = FlipLocal * localToCanvas * UiSpace.CanvasToRendererMatrix;
    }
}

// UiSystem: the UI of one host: its canvases, the event system, the shared resources (fonts, the
// white texture) and the render-phase pass that lays out and draws every canvas in order.
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI.Events;
using Engine.UI.Focus;
using Engine.UI.Layout;

namespace Engine.UI;

public sealed class UiSystem : IFrameSystem
{
    public const string DefaultFontPath = "Fonts/Quicksand-Bold";

    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<string, FontFace> _fonts = [];
    private readonly UiPainter _painter;
    private readonly LayoutPass _layout = new();
    private long _enableSequence;
    private Texture? _white;

    internal UiSystem(GameHost host)
    {
        Host = host;
        _painter = new UiPainter(this);
        Raycaster = new UiRaycaster(this);
        Events = new EventSystem(this);
        Focus = new FocusNavigator(this);
    }

    public GameHost Host { get; }

    public EventSystem Events { get; }

    /// <summary>The keyboard and gamepad focus.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The player asked for less motion: the focus ring holds still and decorative
    /// particle bursts are thinner; the game shortens or drops its own flourishes.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>A development check: every frame each canvas is also drawn afresh, and an exception
    /// is thrown where that differs from what was drawn with the parts kept from earlier frames.
    /// Tests turn it on to find a change that does not mark its object for drawing again.</summary>
    public bool CheckKeptDrawing { get; set; }

    /// <summary>Enabled canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The bundled font, or the fallback face when the content has no font.</summary>
    public FontFace DefaultFont => GetFont(DefaultFontPath);

    internal UiRaycaster Raycaster { get; }

    internal Texture WhiteTexture => _white ??= Host.Renderer.CreateTexture("white", 1, 1, [255, 255, 255, 255]);

    /// <summary>A TrueType face by resource path ("Fonts/Quicksand-Medium"), loaded once.</summary>
    public FontFace GetFont(string resourcePath)
    {
        if (!_fonts.TryGetValue(resourcePath, out var face))
        {
            string? file = Host.Content.Find(resourcePath, ".ttf", ".otf");
            if (file is null)
            {
                Host.Log.Warning($"Font '{resourcePath}' was not found under {Host.Content.Root}; text is measured with fixed metrics and not drawn.");
                face = FontFace.Fallback;
            }
            else
            {
                face = FontFace.Load(file);
            }
            _fonts.Add(resourcePath, face);
        }
        return face;
    }

    /// <summary>Runs the layout groups and size fitters of every canvas now, instead of at the next draw.</summary>
    public void UpdateLayout()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (IsRootCanvas(_canvases[i]))
            {
                _layout.Run(_canvases[i].SceneObject);
            }
        }
    }

    public void RunFrame(GameHost host)
    {
        UpdateLayout();
        _painter.BeginFrame();
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (IsRootCanvas(_canvases[i]))
            {
                _painter.Paint(_canvases[i].SceneObject);
            }
        }
    }

    internal void ReleaseKeptDrawing(Painting.KeptDrawing kept) => _painter.Release(kept);

    internal void Register(Canvas canvas)
    {
        canvas.EnableSequence = ++_enableSequence;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases() => _canvases.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSequence.CompareTo(b.EnableSequence));

    /// <summary>A canvas under another canvas is drawn as part of that one's tree.</summary>
    internal static bool IsRootCanvas(Canvas canvas) => canvas.SceneObject.Parent?.GetComponentInParent<Canvas>() is null;
}

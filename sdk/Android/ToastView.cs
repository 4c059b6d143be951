// ToastView: the window's toast line: the queue of short messages and the pill that shows the
// first of them, drawn above everything and taking no presses.
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Sdk.Android;

public sealed class ToastView : Component
{
    public const int SORT_ORDER = 3000;

    private readonly Queue<(string Message, float Seconds)> _queue = new();
    private Image _pill = null!;
    private Text _text = null!;
    private double _remaining;

    /// <summary>The message on screen, or null.</summary>
    public string? Showing { get; private set; }

    public int QueuedCount => _queue.Count;

    /// <summary>Adds a message to the window's toast line (main thread only).</summary>
    public static void Enqueue(GameHost host, string message, float seconds)
    {
        var view = Find(host) ?? Create(host);
        view._queue.Enqueue((message, seconds));
        if (view.Showing is null)
        {
            view.ShowNext();
        }
    }

    /// <summary>The window's toast line, or null before the first message.</summary>
    public static ToastView? Find(GameHost host) => host.Scenes.FindObjectOfType<ToastView>(includeInactive: true);

    protected override void Update()
    {
        if (Showing is null)
        {
            return;
        }
        _remaining -= Host.Time.UnscaledDeltaTime;
        if (_remaining <= 0)
        {
            ShowNext();
        }
    }

    private static ToastView Create(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "[Toast]", SORT_ORDER);
        canvas.Host.Scenes.KeepAcrossLoads(canvas.SceneObject);
        var view = canvas.AddComponent<ToastView>();
        view._pill = UiFactory.CreateImage(canvas, "Pill", ShapeSprites.RoundedRect("toast_pill", 96, 96, 44, Color.FromHex("#323232"), Color.FromHex("#323232")))
            .Place(AnchorPreset.BottomCenter, 0, 420).Sized(760, 110);
        view._pill.Color = Color.White.WithAlpha(0.92f);
        view._pill.RaycastTarget = false;
        view._text = UiFactory.CreateText(view._pill, "Message", "", 42, Color.White).Stretched(left: 30, right: 30, top: 0, bottom: 0);
        view._text.BestFit = true;
        view._text.Wrap = false;
        return view;
    }

    private void ShowNext()
    {
        if (!_queue.TryDequeue(out var next))
        {
            Showing = null;
            _pill.SceneObject.SetActive(false);
            return;
        }
        Showing = next.Message;
        _remaining = next.Seconds;
        _text.Value = next.Message;
        _pill.Sized(Math.Clamp(_text.PreferredWidth + 100, 400, 1000), 110);
        _pill.SceneObject.SetActive(true);
    }
}

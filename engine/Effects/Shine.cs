// Shine: a highlight band that sweeps across the image it sits on (add it to the image's object,
// or to a child filling it), clipped to the rectangle. Play starts a sweep from the start, Stop
// holds it where it is, Reset hides it and returns to the start. Optionally repeats after a pause.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Effects;

public sealed class Shine : Graphic
{
    private float _time;

    public Shine()
    {
        RaycastTarget = false;
        Color = new Color(1, 1, 1, 0.55f);
    }

    /// <summary>Seconds for one sweep across.</summary>
    public float Duration { get; set; } = 0.8f;

    /// <summary>Seconds between sweeps when looping.</summary>
    public float Interval { get; set; } = 1.5f;

    public bool Loop { get; set; }

    /// <summary>Band width as a share of the rectangle's width.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>Tilt of the band from vertical, degrees.</summary>
    public float Angle { get; set; } = 20f;

    public bool PlayOnEnable { get; set; }

    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>0 before the sweep, 1 once the band has left the rectangle.</summary>
    public float Progress => Duration > 0 ? Math.Clamp(_time / Duration, 0, 1) : 1;

    /// <summary>Raised when a sweep finishes.</summary>
    public event Action? Completed;

    public void Play()
    {
        _time = 0;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Reset()
    {
        IsPlaying = false;
        _time = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        _time += UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        if (_time < Duration)
        {
            return;
        }
        if (!Loop)
        {
            _time = Duration;
            IsPlaying = false;
            Completed?.Invoke();
        }
        else if (_time >= Duration + Interval)
        {
            _time -= Duration + Interval;
            Completed?.Invoke();
        }
    }

    /// <summary>It moves by itself, so no frame may show what an earlier one kept.</summary>
    protected internal override bool RedrawsEveryFrame => true;

    protected internal override void Draw(UiDrawContext context)
    {
        float progress = Progress;
        if (progress <= 0 || progress >= 1 || _time > Duration)
        {
            return;
        }
        var rect = context.Rect;
        float bandWidth = rect.Width * Width;
        float slant = MathF.Tan(Angle * (MathF.PI / 180f)) * rect.Height;
        // The band enters fully left of the rectangle and leaves fully right of it.
        float travel = rect.Width + bandWidth + MathF.Abs(slant);
        float centerX = rect.X - (bandWidth / 2f) - (MathF.Abs(slant) / 2f) + (travel * progress);
        var center = new Vector2(centerX, rect.Y + (rect.Height / 2f));
        float height = rect.Height / MathF.Cos(Angle * (MathF.PI / 180f));
        var band = new Rect(-bandWidth / 2f, -height / 2f, bandWidth, height);
        var transform = Matrix3x2.CreateScale(1f, -1f)
            * Matrix3x2.CreateRotation(-Angle * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(center)
            * context.LocalToCanvas * UiSpace.CanvasToRendererMatrix;
        context.Renderer.BeginClip(UiPainter.RendererBounds(context.LocalToCanvas, rect));
        var tint = Color.WithAlpha(Color.A * context.Alpha);
        // Three strips: a soft edge, the bright core, a soft edge.
        DrawStrip(context, band, transform, 0f, 0.3f, tint.WithAlpha(tint.A * 0.4f));
        DrawStrip(context, band, transform, 0.3f, 0.7f, tint);
        DrawStrip(context, band, transform, 0.7f, 1f, tint.WithAlpha(tint.A * 0.4f));
        context.Renderer.EndClip();
    }

    private static void DrawStrip(UiDrawContext context, Rect band, in Matrix3x2 transform, float from, float to, Color tint)
    {
        var strip = new Rect(band.X + (band.Width * from), band.Y, band.Width * (to - from), band.Height);
        context.Renderer.DrawTexture(context.WhiteTexture, new Rect(0, 0, 1, 1), strip, transform, tint);
    }
}

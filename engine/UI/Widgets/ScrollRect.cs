// ScrollRect: a vertical scroll list. The content (anchored to the viewport's top, pivot at its
// top) is dragged up and down, keeps moving with inertia after release, follows the mouse
// wheel, and is clamped so neither end leaves the viewport. Offset 0 shows the top.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float _pressOffset;
    private Vector2 _pressPointer;
    private bool _dragging;
    private float _lastOffset;

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; defaults to this object.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public float Velocity { get; private set; }

    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>How far the content is scrolled down, in canvas pixels (0 at the top).</summary>
    public float Offset
    {
        get => Content?.AnchoredY ?? 0f;
        set => SetOffset(value);
    }

    /// <summary>The farthest the content can scroll: content height minus viewport height.</summary>
    public float MaxOffset => Content is null ? 0f : MathF.Max(0f, Content.Size.Y - ViewportRect.Size.Y);

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0 ? 1f : 1f - (Offset / MaxOffset);
        set => Offset = (1f - Math.Clamp(value, 0f, 1f)) * MaxOffset;
    }

    /// <summary>How far inside the viewport's edge <see cref="ScrollIntoView"/> leaves what it brings in, in canvas pixels.</summary>
    public const float ViewMargin = 24f;

    private RectTransform ViewportRect => Viewport ?? GetComponent<RectTransform>()!;

    /// <summary>Scrolls the least that brings <paramref name="canvasBounds"/> (canvas space, y up)
    /// wholly into the viewport, with a margin; its top edge when it is taller than the viewport.</summary>
    public void ScrollIntoView(Rect canvasBounds)
    {
        const float margin = ViewMargin;
        Span<Vector2> corners = stackalloc Vector2[4];
        ViewportRect.GetCanvasCorners(corners);
        float bottom = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float top = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        float itemTop = canvasBounds.Y + canvasBounds.Height;
        Velocity = 0f;
        if (itemTop > top || canvasBounds.Height > top - bottom - (2 * margin))
        {
            SetOffset(Offset - (itemTop - top + margin));
        }
        else if (canvasBounds.Y < bottom)
        {
            SetOffset(Offset + (bottom - canvasBounds.Y + margin));
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _dragging = true;
        _pressOffset = Offset;
        _lastOffset = Offset;
        _pressPointer = eventData.PressPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetOffset(_pressOffset + (eventData.Position.Y - _pressPointer.Y));
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Velocity = 0f;
        SetOffset(Offset - (eventData.ScrollDelta.Y * ScrollSensitivity));
    }

    protected override void LateUpdate()
    {
        float delta = Host.Time.UnscaledDeltaTime;
        if (_dragging)
        {
            // Measured every frame, so holding still before letting go leaves little to coast.
            if (delta > 0)
            {
                Velocity = Lerp(Velocity, (Offset - _lastOffset) / delta, MathF.Min(1f, delta * 10f));
            }
            _lastOffset = Offset;
            return;
        }
        if (Velocity == 0f)
        {
            return;
        }
        if (!Inertia)
        {
            Velocity = 0f;
            return;
        }
        Velocity *= MathF.Pow(DecelerationRate, delta);
        if (MathF.Abs(Velocity) < 1f)
        {
            Velocity = 0f;
        }
        SetOffset(Offset + (Velocity * delta));
    }

    private void SetOffset(float offset)
    {
        if (Content is null)
        {
            return;
        }
        float clamped = Math.Clamp(offset, 0f, MaxOffset);
        if (clamped != offset)
        {
            Velocity = 0f;
        }
        if (clamped != Content.AnchoredY)
        {
            Content.AnchoredY = clamped;
            OnValueChanged.Invoke(VerticalNormalizedPosition);
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}

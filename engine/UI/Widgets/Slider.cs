// Slider: a value in a range, set by pressing on the track or dragging along its axis. The fill
// stretches from the start to the value; the handle sits at the value. Setting Value raises
// OnValueChanged only when the value really changes; SetValueWithoutNotify raises nothing.
// OnReleased tells when the pointer (or the key) that held the slider lets go, wherever the value
// stands.
using Engine.UI.Events;

namespace Engine.UI.Widgets;

public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    public Slider()
    {
        // A slider tracks the pointer along its own rectangle: shrinking it while held would move the value.
        PressedScale = 1f;
    }

    /// <summary>
    /// Assigning this, HandleRect or Direction moves nothing by itself; the change shows at Start
    /// or the next Set.
    /// </summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public bool WholeNumbers { get; set; }

    public UiValueEvent<float> OnValueChanged { get; } = new();

    public UiEvent OnReleased { get; } = new();

    /// <summary>How far one press of Left or Right moves the value, as a fraction of the range.</summary>
    public float KeyStep { get; set; } = 0.1f;

    /// <summary>Above 0, the slider fills while a key or button is held on it (and follows the
    /// right trigger), at this fraction of the range per second; 0 makes it a value that steps.</summary>
    public float HoldSpeed { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide zero by zero. Bounds in descending order work too: from 10 to
        // 0, a value of 7.5 gives 0.25.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + ((_maxValue - _minValue) * value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        SetFromPointer(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        OnReleased.Invoke();
    }

    /// <summary>A key that held the slider let go.</summary>
    internal void ReleaseHold() => OnReleased.Invoke();

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        SetFromPointer(eventData);
    }

    protected override void Start() => UpdateVisuals();

    private void SetFromPointer(PointerEventData eventData)
    {
        if (!IsInteractable() || GetComponent<RectTransform>() is not { } track)
        {
            return;
        }
        var local = track.CanvasToLocal(eventData.Position);
        var rect = track.Rect;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Subtracting the rectangle's origin measures from its edge wherever the pivot lies; a
        // track without size gives 0 instead of a division by zero.
        float fraction = horizontal
            ? (rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0f);
        fraction = Math.Clamp(fraction, 0f, 1f);
        // These two directions run against the local axis, so a press 0.25 along it means 0.75.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            fraction = 1f - fraction;
        }
        NormalizedValue = fraction;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when the lower bound exceeds the upper, which can happen while the two
        // are being set one after the other.
        float low = MathF.Min(_minValue, _maxValue);
        float high = MathF.Max(_minValue, _maxValue);
        // Ties round to the even number, so 2.5 becomes 2. Clamping comes last, so a fractional
        // bound can still be the result.
        float clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
        bool changed = clamped != _value;
        _value = clamped;
        // Runs even for an unchanged value, because a new range alters its fraction, and before
        // the event, so listeners find the visuals current.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            // A reversed fill hangs from the far end: at 0.25 it spans 0.75 to 1.
            float from = reversed ? 1f - n : 0f;
            float to = reversed ? 1f : n;
            FillRect.AnchorMin = horizontal ? new(from, 0f) : new(0f, from);
            FillRect.AnchorMax = horizontal ? new(to, 1f) : new(1f, to);
        }
        if (HandleRect is not null)
        {
            float at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = horizontal ? new(at, 0f) : new(0f, at);
            HandleRect.AnchorMax = horizontal ? new(at, 1f) : new(1f, at);
            // Clears any offset from the anchors, which alone carry the value.
            HandleRect.AnchoredPosition = default;
        }
    }
}

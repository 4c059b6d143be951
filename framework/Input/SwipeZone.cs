// SwipeZone: an area that reports a tap (a release close to the press) or a swipe (a release
// far from it) with its direction. Distances are canvas pixels, y up. The zone takes the drag
// itself, so a scroll list around it does not take the swipe away.
using System.Numerics;
using Engine.Core;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace Halvex;

public sealed partial class SwipeZone : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private Vector2 _firstTouchPosition;
    private Vector2 _destination;
    private Vector2 _deltaSwipe;
    private float _length;
    private float _angle;
    private ESwipeDirection _swipeDirection;
    private long _lastPointerUpAt = -1;

    public UiEvent OnZonePressed { get; } = new();

    public UiValueEvent<ESwipeDirection> OnZoneSwiped { get; } = new();

    /// <summary>A release farther than this from the press is a swipe.</summary>
    public float MinimalSwipeLength { get; set; } = 50f;

    /// <summary>A release nearer than this to the press is a tap.</summary>
    public float MaximumPressLength { get; set; } = 10f;

    /// <summary>Right for angles below 45 or from 315, Up from 45, Left from 135, Down from 225.</summary>
    public static ESwipeDirection AngleToSwipeDirection(float angle) => angle switch
    {
        >= 315f or (>= 0f and < 45f) => ESwipeDirection.Right,
        >= 45f and < 135f => ESwipeDirection.Up,
        >= 135f and < 225f => ESwipeDirection.Left,
        >= 225f and < 315f => ESwipeDirection.Down,
        _ => ESwipeDirection.None,
    };

    public void Swipe() => OnZoneSwiped.Invoke(_swipeDirection);

    public void Press() => OnZonePressed.Invoke();

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _firstTouchPosition = eventData.Position;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        long frame = Host.Time.FrameCount;
        if (frame == _lastPointerUpAt)
        {
            return;
        }
        _destination = eventData.Position;
        _deltaSwipe = _destination - _firstTouchPosition;
        _length = _deltaSwipe.Length();
        if (_length > MinimalSwipeLength)
        {
            _angle = MathUtils.AngleBetween2D(_deltaSwipe, Vector2.UnitX);
            _swipeDirection = AngleToSwipeDirection(_angle);
            Swipe();
        }
        if (_length < MaximumPressLength)
        {
            Press();
        }
        _lastPointerUpAt = frame;
    }

    public void OnDrag(PointerEventData eventData) { }
}

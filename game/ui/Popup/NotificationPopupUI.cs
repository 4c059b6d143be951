// NotificationPopupUI: the not-enough-coins notice: a banner that drops in from above the screen,
// stays a moment, rises out again and closes itself. Asking again while it shows restarts it.
using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NotificationPopupUI : BaseUIView
{
    private TweenHandle _sequence;
    private Vector2 _basePos;
    private float _slideDistance;

    public RectTransform PanelRect { get; set; } = null!;

    /// <summary>Seconds of each slide, in and out.</summary>
    public float SlideDuration { get; set; } = 1f;

    /// <summary>Seconds the banner stays in place between the slides.</summary>
    public float DisplayTime { get; set; } = 0.5f;

    /// <summary>The anchored y the banner slides to.</summary>
    public float SlideDistance => _slideDistance;

    /// <summary>The banner's resting place above the screen.</summary>
    public Vector2 BasePos => _basePos;

    public override void OnOpen() => ShowNotification();

    /// <summary>Starts the notice from its resting place, also when it is already sliding.</summary>
    public void ShowNotification()
    {
        _sequence.Kill();
        PanelRect.KillTweens();
        PanelRect.AnchoredPosition = _basePos;
        _sequence = Host.Tweens.Sequence()
            .Append(PanelRect.TweenAnchorPosY(_slideDistance, SlideDuration).SetEase(Ease.OutBack))
            .AppendInterval(DisplayTime)
            .Append(PanelRect.TweenAnchorPosY(_basePos.Y, SlideDuration).SetEase(Ease.InBack))
            .OnComplete(() => CloseSelf(false));
    }

    protected override void Awake()
    {
        _basePos = PanelRect.AnchoredPosition;
        _slideDistance = _basePos.Y - (0.5f * UiSpace.CanvasSize.Y);
    }
}

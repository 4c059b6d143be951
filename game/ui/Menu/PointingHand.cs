// PointingHand: the tutorial hand that taps at what it points to, for as long as it is shown.
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace DivavAro.UI;

public sealed class PointingHand : Component
{
    private const float TAP_DISTANCE = 36f;
    private const float TAP_DURATION = 0.45f;

    private float _restY;
    private bool _hasRest;

    protected override void OnEnable()
    {
        var rect = RectTransformFluent.RectOf(this);
        if (!_hasRest)
        {
            (_restY, _hasRest) = (rect.AnchoredY, true);
        }
        rect.AnchoredY = _restY;
        rect.TweenAnchorPosY(_restY + TAP_DISTANCE, TAP_DURATION).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Moves the hand to point somewhere else, tapping there from now on.</summary>
    public void MoveTo(System.Numerics.Vector2 anchoredPosition)
    {
        var rect = RectTransformFluent.RectOf(this);
        rect.KillTweens();
        rect.AnchoredPosition = anchoredPosition;
        (_restY, _hasRest) = (anchoredPosition.Y, true);
        if (IsActiveAndEnabled)
        {
            OnEnable();
        }
    }

    protected override void OnDisable() => RectTransformFluent.RectOf(this).KillTweens();
}

// HandSwipe: the tutorial hand that drags to the right along a line and starts over, for as long
// as it is shown.
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace DivavAro.UI;

public sealed class HandSwipe : Component
{
    private const float PAUSE_SECONDS = 0.35f;

    private float _restX;
    private bool _hasRest;

    /// <summary>How far to the right one swipe goes, in the parent's units.</summary>
    public float Distance { get; set; }

    /// <summary>Duration of one swipe.</summary>
    public float Seconds { get; set; } = 1f;

    protected override void OnEnable()
    {
        var rect = RectTransformFluent.RectOf(this);
        if (!_hasRest)
        {
            (_restX, _hasRest) = (rect.AnchoredX, true);
        }
        rect.AnchoredX = _restX;
        Host.Tweens.Sequence()
            .Append(rect.TweenAnchorPosX(_restX + Distance, Seconds).SetEase(Ease.InOutSine))
            .AppendInterval(PAUSE_SECONDS)
            .SetLoops(-1)
            .SetTarget(rect);
    }

    protected override void OnDisable() => RectTransformFluent.RectOf(this).KillTweens();
}

// Ease: the easing curves a tween can follow, from start (0) to end (1).
namespace Engine.Tweens;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,

    /// <summary>Pulls back first (by the overshoot), then goes.</summary>
    InBack,

    /// <summary>Goes past the end (by the overshoot) and settles back.</summary>
    OutBack,

    InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>Blinks between start and end; the overshoot is the number of blinks.</summary>
    Flash,

    /// <summary>Blinks faster and faster.</summary>
    InFlash,

    /// <summary>Blinks slower and slower.</summary>
    OutFlash,

    InOutFlash,
}

// LoopType: what a looping tween does at the end of each cycle.
namespace Engine.Tweens;

public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward to the start, then forward again.</summary>
    Yoyo,
}

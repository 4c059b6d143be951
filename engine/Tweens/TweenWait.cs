// TweenWait: lets a task wait for a tween: yield return handle.WaitForCompletion().
using Engine.Tasks;

namespace Engine.Tweens;

internal sealed class TweenWait(TweenHandle tween) : IWaitCondition
{
    public bool KeepWaiting => tween.IsActive;
}

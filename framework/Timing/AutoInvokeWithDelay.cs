// AutoInvokeWithDelay: raises its designer-bound OnInvoke a set time after each enabling, in
// game or real time; DestroySelf is there to be bound to it.
using Engine.Core;
using Engine.UI.Widgets;

namespace Halvex;

public sealed class AutoInvokeWithDelay : Component
{
    public UiEvent OnInvoke { get; } = new();

    /// <summary>Seconds from enabling to OnInvoke.</summary>
    public float Delay { get; set; }

    /// <summary>Counts real time instead of game time.</summary>
    public bool UseRealtime { get; set; }

    public void DestroySelf() => SceneObject.Destroy();

    protected override void OnEnable()
    {
        if (UseRealtime)
        {
            this.InvokeDelayRealtime(Delay, OnInvoke.Invoke);
        }
        else
        {
            this.InvokeDelay(Delay, OnInvoke.Invoke);
        }
    }
}

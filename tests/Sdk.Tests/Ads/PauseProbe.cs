// PauseProbe: a component that reports the app's pause notifications.
using Engine.Core;

namespace Sdk.Tests.Ads;

internal sealed class PauseProbe : Component
{
    public event Action<bool>? Paused;

    protected override void OnApplicationPause(bool paused) => Paused?.Invoke(paused);
}

// HapticsService: plays preset patterns by number through the host's haptics device. The
// caller's switch (Enabled) off means nothing is played; None and unknown numbers play nothing.
using System.Runtime.CompilerServices;

namespace Engine.Haptics;

public sealed class HapticsService
{
    private static readonly ConditionalWeakTable<GameHost, HapticsService> PerHost = [];

    public HapticsService(IHapticsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device = device;
    }

    public static HapticsService Current =>
        For(GameHost.Current ?? throw new InvalidOperationException("No GameHost is running; haptics live in one."));

    public IHapticsDevice Device { get; set; }

    /// <summary>The caller's switch; off plays nothing.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The host's haptics, on the desktop device unless another was installed.</summary>
    public static HapticsService For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return PerHost.GetValue(host, static h => new HapticsService(new DesktopHaptics(h.Time)));
    }

    /// <summary>Plays preset number <paramref name="preset"/>; returns whether anything was played.</summary>
    public bool Play(int preset) => Play((HapticPreset)preset);

    public bool Play(HapticPreset preset)
    {
        if (!Enabled || preset == HapticPreset.None || !Enum.IsDefined(preset))
        {
            return false;
        }
        Device.Play(preset);
        return true;
    }
}

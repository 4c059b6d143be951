// HapticsService: plays preset patterns by number through the host's haptics device. The
// caller's switch (Enabled) off means nothing is played; None and unknown numbers play nothing.

namespace Engine.Haptics;

public sealed class HapticsService
{
    public HapticsService(IHapticsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Device = device;
    }

    public IHapticsDevice Device { get; set; }

    /// <summary>The caller's switch; off plays nothing.</summary>
    public bool Enabled { get; set; } = true;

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

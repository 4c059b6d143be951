// Tests of haptics: presets by number reach the device, the caller's switch, the desktop nudge.
using Engine.Haptics;

namespace Engine.Tests.Haptics;

/// <summary>
/// Tests haptics through the desktop device of a TestHost, which records the presets it plays and
/// turns them into a nudge that fades over frames. Tests play presets on the service, then read the
/// device's history or its current nudge after stepping.
/// </summary>
public sealed class HapticsServiceTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    private HapticsService Haptics => _test.Host.Haptics;

    private DesktopHaptics Desktop => (DesktopHaptics)Haptics.Device;

    /// <summary>
    /// An empty list means Play must return false: row 5 because haptics are switched off, rows 9
    /// and 42 although they are on.
    /// </summary>
    [Theory]
    [InlineData(4, true, new[] { HapticPreset.LightImpact })]
    [InlineData(0, true, new[] { HapticPreset.Selection })]
    [InlineData(5, false, new HapticPreset[0])]
    [InlineData(9, true, new HapticPreset[0])]
    [InlineData(42, true, new HapticPreset[0])]
    public void Presets_play_by_number_only_when_switched_on(int preset, bool enabled, HapticPreset[] played)
    {
        Haptics.Enabled = enabled;

        Assert.Equal(played.Length > 0, Haptics.Play(preset));
        Assert.Equal(played, Desktop.Played);
    }

    [Fact]
    public void The_desktop_remembers_only_the_latest_presets()
    {
        Haptics.Play(HapticPreset.HeavyImpact);
        // HeavyImpact plus a full capacity of LightImpact plus Success is two more than the
        // history holds, so the two oldest entries drop out and HeavyImpact is one of them.
        for (int i = 0; i < DesktopHaptics.HistoryCapacity; i++)
        {
            Haptics.Play(HapticPreset.LightImpact);
        }
        Haptics.Play(HapticPreset.Success);

        Assert.Equal(DesktopHaptics.HistoryCapacity, Desktop.Played.Count);
        Assert.DoesNotContain(HapticPreset.HeavyImpact, Desktop.Played);
        Assert.Equal(HapticPreset.Success, Desktop.Played[^1]);
    }

    [Fact]
    public void The_desktop_nudge_fades_out_soon_after_a_preset()
    {
        _test.Headless.Step();
        Haptics.Play(HapticPreset.HeavyImpact);
        // The nudge is read after a frame has run with the preset playing, then again ten frames
        // later when it must be back at zero.
        _test.Headless.Step();
        Assert.NotEqual(0, Desktop.CurrentNudge.X);

        _test.Headless.StepFrames(10);
        Assert.Equal(0, Desktop.CurrentNudge.X);
    }
}

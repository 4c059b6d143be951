// The vibration manager: presets played through the host's haptics only while the switch is on.
using Engine.Haptics;
using Engine.Hosting;
using Engine.Json;
using Halvex;

namespace Framework.Tests.Vibration;

/// <summary>
/// Exercises the vibration switch and its stored record against a real manager on a headless host.
/// The constructor gives each test case a new host and folder, and Dispose removes both. Played
/// presets are read from the host's haptics device, while changes of the switch are observed
/// through the static OnStatusChanged event. Since that event outlives the manager, each test that
/// subscribes also unsubscribes in a finally block.
/// </summary>
public sealed class VibrationManagerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _headless;
    private readonly VibrationManager _manager;

    public VibrationManagerTests()
    {
        _headless = new HeadlessHost(_folder);
        _manager = VibrationManager.Create(_headless.Host);
    }

    private DesktopHaptics Device => (DesktopHaptics)_headless.Host.Haptics.Device;

    [Theory]
    [InlineData(true, VibrationManager.EHapticType.LightImpact, new[] { HapticPreset.LightImpact })]
    [InlineData(true, VibrationManager.EHapticType.MediumImpact, new[] { HapticPreset.MediumImpact })]
    [InlineData(true, VibrationManager.EHapticType.None, new HapticPreset[0])]
    [InlineData(false, VibrationManager.EHapticType.LightImpact, new HapticPreset[0])]
    public void A_haptic_plays_its_preset_only_while_vibration_is_on(bool status, VibrationManager.EHapticType type, HapticPreset[] played)
    {
        _manager.Status = status;

        _manager.Haptic(type);

        Assert.Equal(played, Device.Played);
    }

    [Fact]
    public void A_change_marks_the_record_then_raises_and_an_equal_value_does_nothing()
    {
        var raised = new List<(bool Value, bool Marked)>();
        // Reads DataChanged at the moment of the event, so the pair (false, true) proves that the
        // record was marked before listeners were told.
        void Record(bool value) => raised.Add((value, _manager.DataChanged));
        VibrationManager.OnStatusChanged += Record;
        try
        {
            // The switch starts out on, so this sets an equal value: nothing is marked, and no
            // entry reaches the list.
            _manager.Status = true;
            Assert.False(_manager.DataChanged);
            _manager.Status = false;
        }
        finally
        {
            VibrationManager.OnStatusChanged -= Record;
        }
        Assert.Equal([(false, true)], raised);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"status":false}""", false)]
    [InlineData("""{"status":true}""", true)]
    public void Loading_takes_the_stored_switch_and_announces_it(string data, bool status)
    {
        // Starts from the opposite value, so the expected state can only come from SetData. It is
        // set before subscribing, which keeps this change out of the list.
        _manager.Status = !status;
        var raised = new List<bool>();
        VibrationManager.OnStatusChanged += raised.Add;
        try
        {
            _manager.SetData(data);
        }
        finally
        {
            VibrationManager.OnStatusChanged -= raised.Add;
        }
        Assert.Equal(status, _manager.Status);
        Assert.Equal([status], raised);
        var record = _manager.GetData();
        // The record must write back the loaded state; for the empty input that is
        // {"status":true}, the default.
        Assert.Equal($$"""{"status":{{(status ? "true" : "false")}}}""", JsonUtility.ToJson(record, record.GetType()));
    }

    public void Dispose()
    {
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

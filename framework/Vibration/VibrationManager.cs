// VibrationManager: plays haptic presets through the host's haptics unless the player switched
// vibration off; the switch is its stored record.
using Engine;
using Engine.Core;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Json;

namespace Halvex;

public sealed class VibrationManager : SingletonMono<VibrationManager>, ISaveable
{
    private SaveData _saveData = new();

    public static event Action<bool>? OnStatusChanged
    {
        add => FlowEvents.OnStatusChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnStatusChanged -= value;
    }

    /// <summary>The preset patterns; the numbers are the haptics presets'.</summary>
    public enum EHapticType
    {
        Selection = HapticPreset.Selection,
        Success = HapticPreset.Success,
        Warning = HapticPreset.Warning,
        Failure = HapticPreset.Failure,
        LightImpact = HapticPreset.LightImpact,
        MediumImpact = HapticPreset.MediumImpact,
        HeavyImpact = HapticPreset.HeavyImpact,
        RigidImpact = HapticPreset.RigidImpact,
        SoftImpact = HapticPreset.SoftImpact,
        None = HapticPreset.None,
    }

    public string SaveKey => "VibrationManager";

    public bool DataChanged { get; set; }

    public bool Status
    {
        get => _saveData.status;
        set
        {
            if (value == _saveData.status)
            {
                return;
            }
            _saveData.status = value;
            DataChanged = true;
            OwnEvents.OnStatusChanged?.Invoke(value);
        }
    }

    /// <summary>Places a manager on a new object under <paramref name="parent"/>.</summary>
    public static VibrationManager Create(SceneObject parent) =>
        new SceneObject(nameof(VibrationManager), parent).AddComponent<VibrationManager>();

    /// <summary>Places a manager on a new root object of <paramref name="host"/>.</summary>
    public static VibrationManager Create(GameHost host) =>
        new SceneObject(host, nameof(VibrationManager)).AddComponent<VibrationManager>();

    public void Haptic(EHapticType type)
    {
        if (_saveData.status)
        {
            Host.Haptics.Play((int)type);
        }
    }

    public object GetData() => _saveData;

    /// <summary>Takes the stored switch ("" gives on) and announces it.</summary>
    public void SetData(string data)
    {
        _saveData = string.IsNullOrEmpty(data) ? new SaveData() : JsonUtility.FromJson<SaveData>(data);
        OwnEvents.OnStatusChanged?.Invoke(_saveData.status);
    }

    public void OnAllDataLoaded()
    {
        // The switch needs nothing from the other records.
    }

    /// <summary>The stored switch; the field name is the stored layout.</summary>
    public sealed class SaveData
    {
        public bool status = true;
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(VibrationManager)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<bool>? OnStatusChanged;
    }
}

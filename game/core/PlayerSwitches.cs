// PlayerSwitches: keeps the player's music, sound and vibration switches across launches in the
// engine's settings store, each manager's record under its own save key. The save file is left
// as it is: it holds only the player, collection and language records.
using System.Text.Json;
using Engine.Core;
using Engine.Json;
using Halvex;

namespace DivavAro.Core;

public sealed class PlayerSwitches : Component
{
    /// <summary>Gives both managers their stored records, then stores every change of either at once.</summary>
    public static PlayerSwitches Create(SceneObject parent, SoundManager sound, VibrationManager vibration)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var switches = parent.AddComponent<PlayerSwitches>();
        switches.Load(sound);
        switches.Load(vibration);
        SoundManager.OnMusicStatusChanged += switches.StoreSound;
        SoundManager.OnSfxStatusChanged += switches.StoreSound;
        SoundManager.OnMusicVolumeChanged += switches.StoreSound;
        SoundManager.OnSfxVolumeChanged += switches.StoreSound;
        VibrationManager.OnStatusChanged += switches.StoreVibration;
        return switches;
    }

    protected override void OnDestroy()
    {
        SoundManager.OnMusicStatusChanged -= StoreSound;
        SoundManager.OnSfxStatusChanged -= StoreSound;
        SoundManager.OnMusicVolumeChanged -= StoreSound;
        SoundManager.OnSfxVolumeChanged -= StoreSound;
        VibrationManager.OnStatusChanged -= StoreVibration;
    }

    // A stored record that does not read gives the defaults (all on), as for a new player.
    private void Load(ISaveable manager)
    {
        string text = Host.Settings.GetString(manager.SaveKey);
        try
        {
            manager.SetData(text);
        }
        catch (JsonException exception)
        {
            Host.Log.Warning($"The stored {manager.SaveKey} switches do not read ({exception.Message}); they start on.");
            manager.SetData("");
        }
    }

    private void StoreSound<T>(T _) => Store(SoundManager.I);

    private void StoreVibration(bool _) => Store(VibrationManager.I);

    private void Store(ISaveable? manager)
    {
        if (manager is null)
        {
            return;
        }
        var data = manager.GetData();
        Host.Settings.SetString(manager.SaveKey, JsonUtility.ToJson(data, data.GetType()));
        Host.Settings.SaveInBackground();
        manager.DataChanged = false;
    }
}

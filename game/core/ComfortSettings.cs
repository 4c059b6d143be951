// ComfortSettings: the player's comfort switches kept in the engine's settings store: less motion
// (no punch on popups, quicker slides, thinner confetti, a still focus ring; everything a player
// needs to see stays) and quiet while the window is not in front (the sound comes back with the
// focus). Both start off; each change is stored at once.
using Halvex;

namespace DivavAro.Core;

public sealed class ComfortSettings : SingletonMono<ComfortSettings>
{
    public const string REDUCED_MOTION_KEY = "ReducedMotion";
    public const string MUTE_WHEN_AWAY_KEY = "MuteWhenAway";

    /// <summary>The share of a slide's time it takes with less motion.</summary>
    public const float REDUCED_SLIDE = 0.5f;

    public bool ReducedMotion
    {
        get => Host.Ui.ReducedMotion;
        set
        {
            Host.Ui.ReducedMotion = value;
            Store(REDUCED_MOTION_KEY, value);
        }
    }

    public bool MuteWhenAway
    {
        get => Host.Settings.GetInt(MUTE_WHEN_AWAY_KEY) != 0;
        set
        {
            Store(MUTE_WHEN_AWAY_KEY, value);
            ApplyMute(Host.HasFocus);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Host.Ui.ReducedMotion = Host.Settings.GetInt(REDUCED_MOTION_KEY) != 0;
    }

    protected override void OnApplicationFocus(bool hasFocus) => ApplyMute(hasFocus);

    private void ApplyMute(bool hasFocus) => Host.Audio.Listener.Volume = MuteWhenAway && !hasFocus ? 0f : 1f;

    private void Store(string key, bool value)
    {
        Host.Settings.SetInt(key, value ? 1 : 0);
        Host.Settings.Save();
    }
}

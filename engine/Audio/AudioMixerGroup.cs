// AudioMixerGroup: an output group of a mixer with its own level; a group's gain is its level
// times the gain of every group above it.
namespace Engine.Audio;

public sealed class AudioMixerGroup
{
    private float _volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own level, clamped to [−80, 20] dB.</summary>
    public float VolumeDecibels
    {
        get => _volumeDecibels;
        set => _volumeDecibels = Math.Clamp(value, Decibels.Silence, Decibels.Maximum);
    }

    /// <summary>Linear gain of this group and all its parents.</summary>
    public float Gain
    {
        get
        {
            float gain = 1;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= Decibels.ToGain(group._volumeDecibels);
            }
            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}

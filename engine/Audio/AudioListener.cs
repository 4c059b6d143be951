// AudioListener: the global pause and volume every source follows unless told to ignore them.
namespace Engine.Audio;

public sealed class AudioListener
{
    private float _volume = 1;

    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public bool Pause { get; set; }

    /// <summary>Global linear volume in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }
}

// HeadlessVoice: a silent voice whose position runs with the frame clock at its pitch.
namespace Engine.Audio;

internal sealed class HeadlessVoice(HeadlessAudioDevice device) : IAudioVoice
{
    // Rounding of summed frame times must not keep a clip alive for one frame more.
    private const double EndTolerance = 1e-9;

    private double _length;
    private double _position;
    private double _lastTime;
    private bool _paused;
    private bool _loop;
    private float _pitch = 1;

    public bool IsPlaying { get; private set; }

    public void Play(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _length = clip.Length;
        _position = 0;
        _lastTime = device.Now;
        _loop = loop;
        IsPlaying = _length > 0;
    }

    public void Stop() => IsPlaying = false;

    public void SetPaused(bool paused) => _paused = paused;

    public void SetVolume(float volume)
    {
        // Nothing is heard; the volume has no effect on timing.
    }

    public void SetPitch(float pitch) => _pitch = pitch;

    public void SetLoop(bool loop) => _loop = loop;

    public void Advance()
    {
        double now = device.Now;
        double elapsed = now - _lastTime;
        _lastTime = now;
        if (!IsPlaying || _paused)
        {
            return;
        }
        _position += elapsed * Math.Abs(_pitch);
        if (_position < _length - EndTolerance)
        {
            return;
        }
        if (_loop)
        {
            _position %= _length;
        }
        else
        {
            IsPlaying = false;
        }
    }

    public void Dispose() => device.Remove(this);
}

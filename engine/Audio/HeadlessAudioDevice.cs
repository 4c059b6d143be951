// HeadlessAudioDevice: a device that plays nothing and keeps each voice's playing state by the
// clip's length and the frame clock (real time), so pools of sources behave in tests as they do
// with sound. A clip played at frame time t plays until frame time t + length.
using Engine.Timing;

namespace Engine.Audio;

public sealed class HeadlessAudioDevice(GameTime time) : IAudioDevice
{
    private readonly List<HeadlessVoice> _voices = [];

    public bool IsAudible => false;

    public IAudioVoice CreateVoice()
    {
        var voice = new HeadlessVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            _voices[i].Advance();
        }
    }

    internal double Now => time.UnscaledTotalTime;

    internal void Remove(HeadlessVoice voice) => _voices.Remove(voice);
}

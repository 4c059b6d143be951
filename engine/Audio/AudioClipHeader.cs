// AudioClipHeader: what a sound file's header tells: its length and sample layout.
namespace Engine.Audio;

internal readonly record struct AudioClipHeader(double Length, int SampleRate, int Channels);

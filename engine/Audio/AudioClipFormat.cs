// AudioClipFormat: the file formats a clip is read from.
namespace Engine.Audio;

public enum AudioClipFormat
{
    Wave,
    OggVorbis,
    Qoa,
}

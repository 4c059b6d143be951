// AudioClip: a sound file found by resource path, with the length and layout read from its
// header (WAV or Ogg Vorbis), so playing state can be kept without decoding the samples.
namespace Engine.Audio;

public sealed class AudioClip
{
    private AudioClip(string name, string filePath, AudioClipFormat format, AudioClipHeader header)
    {
        Name = name;
        FilePath = filePath;
        Format = format;
        Length = header.Length;
        SampleRate = header.SampleRate;
        Channels = header.Channels;
    }

    /// <summary>The resource path the clip was loaded by.</summary>
    public string Name { get; }

    public string FilePath { get; }

    public AudioClipFormat Format { get; }

    /// <summary>Seconds of sound at pitch 1.</summary>
    public double Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Reads the header of <paramref name="filePath"/> (".wav" or ".ogg"); throws <see cref="InvalidDataException"/>
    /// when the file is not a sound of that format.</summary>
    public static AudioClip FromFile(string name, string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        bool ogg = filePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);
        using var stream = File.OpenRead(filePath);
        var header = ogg ? OggVorbisHeader.Read(stream) : WaveHeader.Read(stream);
        return new AudioClip(name, filePath, ogg ? AudioClipFormat.OggVorbis : AudioClipFormat.Wave, header);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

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

    /// <summary>Reads the header of <paramref name="filePath"/> (".wav", ".ogg" or ".qoa"); throws <see cref="InvalidDataException"/>
    /// when the file is not a sound of that format.</summary>
    public static AudioClip FromFile(string name, string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var format = FormatOf(filePath);
        using var stream = File.OpenRead(filePath);
        var header = format switch
        {
            AudioClipFormat.OggVorbis => OggVorbisHeader.Read(stream),
            AudioClipFormat.Qoa => QoaHeader.Read(stream),
            _ => WaveHeader.Read(stream),
        };
        return new AudioClip(name, filePath, format, header);
    }

    private static AudioClipFormat FormatOf(string filePath) =>
        filePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? AudioClipFormat.OggVorbis
        : filePath.EndsWith(".qoa", StringComparison.OrdinalIgnoreCase) ? AudioClipFormat.Qoa
        : AudioClipFormat.Wave;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

// SoundFixture: a headless host over a temporary content folder with a few silent clips of known
// length and a sound manager placed with the standard mixer.
using System.Text;
using Engine.Audio;
using Engine.Hosting;
using Halvex;

namespace Framework.Tests.Sound;

/// <summary>
/// Gives the sound tests a working SoundManager without real assets. The constructor writes the
/// wave files under ContentRoot, starts a headless host that reads content from there, then creates
/// the mixer and the manager on that host. Tests load clips by the same resource paths, may add
/// files through WriteWave or WriteFile, and must dispose the fixture to remove the folder.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    public const double EffectSeconds = 0.5;
    public const double MusicSeconds = 30;

    public SoundFixture()
    {
        // A new GUID per fixture keeps tests that run side by side out of each other's files.
        Root = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "Content");
        WriteWave("Sounds/SFX/click", EffectSeconds);
        WriteWave("Sounds/Music/BGM", MusicSeconds);
        WriteWave("Sounds/Music/Other", MusicSeconds);
        Headless = new HeadlessHost(Path.Combine(Root, "Data"), contentDirectory: ContentRoot);
        Mixer = SoundManager.CreateMixer();
        Manager = SoundManager.Create(Headless.Host, Mixer);
    }

    public string Root { get; }

    public string ContentRoot { get; }

    public HeadlessHost Headless { get; }

    public AudioMixer Mixer { get; }

    public SoundManager Manager { get; }

    /// <summary>The music source: the first source the manager creates.</summary>
    public AudioSource Music => Manager.GetComponent<AudioSource>()!;

    public AudioClip Clip(string resourcePath) => Headless.Host.Audio.LoadClip(resourcePath)!;

    public float Decibels(string parameter)
    {
        // An unknown parameter fails the test here, so a caller cannot mistake the default 0 for a
        // real level of 0 dB.
        Assert.True(Mixer.GetFloat(parameter, out float decibels));
        return decibels;
    }

    /// <summary>Writes <paramref name="resourcePath"/>.wav: 8 kHz mono 8-bit silence.</summary>
    public void WriteWave(string resourcePath, double seconds)
    {
        // At 8000 one-byte samples a second, the byte count equals the sample count: 0.5 s gives
        // 4000 and 30 s gives 240000.
        int dataSize = (int)Math.Round(seconds * 8000);
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for ToArray
        // below.
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size counts what follows this field: 4 bytes for WAVE, 24 for the format
            // chunk and 8 for the data header make 36, plus the samples.
            writer.Write(36 + dataSize);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(8000);
            writer.Write(8000);
            writer.Write((short)1);
            writer.Write((short)8);
            writer.Write("data"u8);
            writer.Write(dataSize);
            writer.Write(new byte[dataSize]);
        }
        WriteFile(resourcePath + ".wav", stream.ToArray());
    }

    public void WriteFile(string relativePath, string text) => WriteFile(relativePath, Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    private void WriteFile(string relativePath, byte[] bytes)
    {
        string path = Path.Combine(ContentRoot, relativePath);
        // Resource paths are nested, and WriteAllBytes does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}

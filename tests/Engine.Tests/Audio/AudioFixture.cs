// AudioFixture: a headless host over a temporary content folder into which tests write sound files.
using System.Text;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>
/// Builds a temporary folder with a content part and a data part, and starts a headless host over
/// both. Tests first write sounds through WriteWave or WriteFile, then play them through Audio or a
/// source from CreateSource. Disposing it stops the host and removes the folder.
/// </summary>
public sealed class AudioFixture : IDisposable
{
    public AudioFixture()
    {
        // The random name keeps fixtures that run at the same time out of each other's files.
        Root = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "Content");
        Directory.CreateDirectory(Path.Combine(ContentRoot, "Sounds"));
        Headless = new HeadlessHost(Path.Combine(Root, "Data"), contentDirectory: ContentRoot);
    }

    public string Root { get; }

    public string ContentRoot { get; }

    public HeadlessHost Headless { get; }

    public AudioSystem Audio => Headless.Host.Audio;

    /// <summary>Writes Sounds/<paramref name="name"/>.wav: 16-bit PCM silence, with an odd-sized chunk before the data.</summary>
    public string WriteWave(string name, double seconds, int sampleRate = 8000, int channels = 1)
    {
        // Rounds to whole sample frames before multiplying by two bytes per channel: 0.5 s at 8000
        // Hz mono is 4000 frames, or 8000 bytes.
        int dataSize = (int)Math.Round(seconds * sampleRate) * channels * 2;
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // Counts what follows this field: "WAVE" 4, format chunk 8 + 16, LIST chunk 8 + 5 + 1
            // padding, data header 8, then the samples.
            writer.Write(4 + 24 + 14 + 8 + dataSize);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)channels);
            writer.Write(sampleRate);
            writer.Write(sampleRate * channels * 2);
            writer.Write((short)(channels * 2));
            writer.Write((short)16);
            writer.Write("LIST"u8);
            // The size leaves out the padding byte written below, which a reader must skip to find
            // the data chunk.
            writer.Write(5);
            writer.Write("INFOx"u8);
            writer.Write((byte)0);
            writer.Write("data"u8);
            writer.Write(dataSize);
            writer.Write(new byte[dataSize]);
        }
        return WriteFile(name + ".wav", stream.ToArray());
    }

    public string WriteFile(string fileName, byte[] bytes)
    {
        string path = Path.Combine(ContentRoot, "Sounds", fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public AudioSource CreateSource(string name = "Source") =>
        new Engine.Core.SceneObject(Headless.Host, name).AddComponent<AudioSource>();

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when it is deleted.
        Headless.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}

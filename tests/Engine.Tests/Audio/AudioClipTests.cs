// Tests of reading clip lengths from WAV, Ogg Vorbis and QOA headers, and of clips that cannot be read.
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// Checks that clip length, rate and channels are read correctly from three sound formats, and that
/// unreadable or missing files give null. Each test writes a file into the fixture's temporary
/// Sounds folder and loads it by a path without extension. The Ogg and QOA files are bare headers
/// with filler, so they suit header reading only, not playback.
/// </summary>
public sealed class AudioClipTests : IDisposable
{
    private readonly AudioFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0.5, 8000, 1)]
    [InlineData(1.2, 22050, 2)]
    public void A_wave_clip_knows_its_length_past_other_chunks(double seconds, int rate, int channels)
    {
        _fixture.WriteWave("tone", seconds, rate, channels);

        var clip = _fixture.Audio.LoadClip("Sounds/tone");

        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.Length, 6);
        Assert.Equal((rate, channels, AudioClipFormat.Wave), (clip.SampleRate, clip.Channels, clip.Format));
    }

    /// <summary>
    /// 66150 / 44100 = 1.5 s. The middle page's position of 1000 would give about 0.02 s, so
    /// stopping before the last page fails the test.
    /// </summary>
    [Fact]
    public void An_ogg_clip_takes_its_rate_from_the_first_page_and_its_samples_from_the_last()
    {
        byte[] first = OggPage(granule: 0, [0x01, .. "vorbis"u8, 0, 0, 0, 0, 2, .. LittleEndian(44100), 0, 0, 0, 0]);
        byte[] middle = OggPage(granule: 1000, [.. new byte[40]]);
        byte[] last = OggPage(granule: 66150, [.. new byte[40]]);
        _fixture.WriteFile("music.ogg", [.. first, .. middle, .. last]);

        var clip = _fixture.Audio.LoadClip("Sounds/music");

        Assert.NotNull(clip);
        Assert.Equal(1.5, clip.Length, 9);
        Assert.Equal((44100, 2, AudioClipFormat.OggVorbis), (clip.SampleRate, clip.Channels, clip.Format));
    }

    /// <summary>
    /// QOA stores its numbers big-endian, unlike WAV: 00 01 02 66 is 66150 and 00 AC 44 is 44100,
    /// which makes 1.5 s.
    /// </summary>
    [Fact]
    public void A_qoa_clip_takes_its_samples_from_the_file_header_and_its_rate_from_the_first_frame()
    {
        // "qoaf", 66150 samples; frame header: 2 channels, 44100 Hz, then the frame's own numbers.
        _fixture.WriteFile("music.qoa", [.. "qoaf"u8, 0x00, 0x01, 0x02, 0x66, 0x02, 0x00, 0xAC, 0x44, 0x14, 0x00, 0x08, 0x18, .. new byte[32]]);

        var clip = _fixture.Audio.LoadClip("Sounds/music");

        Assert.NotNull(clip);
        Assert.Equal(1.5, clip.Length, 9);
        Assert.Equal((44100, 2, AudioClipFormat.Qoa), (clip.SampleRate, clip.Channels, clip.Format));
    }

    [Theory]
    [InlineData("broken.wav")]
    [InlineData("broken.ogg")]
    [InlineData("broken.qoa")]
    public void A_file_that_is_no_sound_gives_no_clip_and_an_error(string fileName)
    {
        _fixture.WriteFile(fileName, "RIFF-not-really"u8.ToArray());
        int errors = 0;
        _fixture.Headless.Host.Log.Written += entry => errors += entry.Level == Engine.Logging.LogLevel.Error ? 1 : 0;

        Assert.Null(_fixture.Audio.LoadClip("Sounds/broken"));
        // The second load must fail quietly as well: it returns null again, but the error is
        // logged just once.
        Assert.Null(_fixture.Audio.LoadClip("Sounds/broken"));
        Assert.Equal(1, errors);
    }

    [Fact]
    public void A_path_naming_no_file_gives_no_clip()
    {
        Assert.Null(_fixture.Audio.LoadClip("Sounds/none"));
    }

    private static byte[] LittleEndian(int value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Builds a page with one segment: the 27 fixed bytes, a one-byte segment table, then the
    /// packet. The packet must stay under 255 bytes, since its length goes into that single byte
    /// and a cast of 300 would store 44. The checksum is left at zero.
    /// </summary>
    private static byte[] OggPage(long granule, byte[] packet)
    {
        byte[] header = new byte[27 + 1];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        return [.. header, .. packet];
    }
}

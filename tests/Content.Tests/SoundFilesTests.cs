// Every sound the game plays by path is a readable 16-bit PCM WAV of a sensible length; the music
// is a mono QOA file whose loop ends where it starts.
using System.Buffers.Binary;

namespace Content.Tests;

/// <summary>
/// Checks the sound files at byte level, without an audio device. Effects are judged from their WAV
/// header alone, while the music is decoded in full by QoaDecoder so that its length and loop point
/// can be measured on real samples.
/// </summary>
public sealed class SoundFilesTests
{
    /// <summary>
    /// Each row holds a path below Sounds without extension, then the shortest and longest length
    /// in seconds.
    /// </summary>
    public static TheoryData<string, double, double> Sounds => new()
    {
        { "SFX/bag_break", 0.05, 2 }, { "SFX/bag_whoosh", 0.05, 2 }, { "SFX/click_back", 0.02, 0.3 }, { "SFX/click_select", 0.02, 0.3 },
        { "SFX/purchase_item", 0.05, 2 }, { "SFX/ui_claim", 0.05, 2 }, { "SFX/ui_coin_gain", 0.05, 2 }, { "SFX/ui_complete", 0.3, 3 },
        { "SFX/ui_double_couple", 0.05, 2 }, { "SFX/ui_continue_reward", 0.05, 2 }, { "SFX/ui_gift_bonus_open", 0.05, 2 },
        { "SFX/ui_open_all", 0.05, 2 }, { "SFX/ui_open_all_after", 0.05, 2 }, { "SFX/ui_your_wish", 0.3, 3 },
        { "SFX/tear_1", 0.05, 1 }, { "SFX/tear_2", 0.05, 1 }, { "SFX/tear_3", 0.05, 1 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_path_has_a_pcm_wav_of_the_expected_length(string path, double minSeconds, double maxSeconds)
    {
        var file = ContentFolder.File(Path.Combine("Sounds", path), ".wav");
        Assert.True(File.Exists(file), $"no sound for {path}");
        var bytes = File.ReadAllBytes(file);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The fixed offsets hold for the plain 44-byte header, with the data chunk straight after
        // a 16-byte format chunk. Files with other chunks in between do not fit this test.
        var format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34));
        var dataLength = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(1, format);
        Assert.Equal(16, bits);
        Assert.Contains(rate, new[] { 32000, 44100 });
        // Two bytes per sample, as the 16-bit check above ensures: 88200 bytes of mono at 44100
        // last one second.
        var seconds = dataLength / (double)(rate * channels * 2);
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }

    [Fact]
    public void Music_is_a_mono_qoa_file_of_30_to_60_seconds_whose_loop_ends_where_it_starts()
    {
        var bytes = File.ReadAllBytes(ContentFolder.File("Sounds/Music/BGM", ".qoa"));
        Assert.Equal("qoaf", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        var samples = QoaDecoder.Decode(bytes, out var channels, out var rate);
        Assert.Equal(1, channels);
        Assert.Equal(44100, rate);
        // The header counts samples per channel, which equals the array length only because the
        // file is mono.
        Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4)), (uint)samples.Length);
        Assert.InRange(samples.Length / (double)rate, 30, 60);
        // The subtraction is done in int, so it cannot overflow. A jump of 600 is under 2 percent
        // of full scale.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 600);
    }
}

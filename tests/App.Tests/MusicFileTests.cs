// The window library reads the music the game ships: the same length and format as its header says.
using Raylib_cs;

namespace App.Tests;

public sealed class MusicFileTests
{
    [Fact]
    public void The_window_library_decodes_the_music_file_to_the_length_its_header_gives()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Content", "Sounds", "Music", "BGM.qoa");
        var header = Engine.Audio.AudioClip.FromFile("Music/BGM", path);

        var wave = Raylib.LoadWave(path);
        try
        {
            Assert.Equal((header.SampleRate, header.Channels), ((int)wave.SampleRate, (int)wave.Channels));
            Assert.Equal(header.Length, wave.SampleCount / (double)wave.SampleRate, 6);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}

// TreeDrawBenchmark: 2000 sprites and 200 texts drawn through the UI tree and the Raylib renderer,
// against the same quads and texts drawn by direct Raylib calls in the same process.
// Needs a display (run under xvfb-run). Target: the tree at most 1.5 times the direct calls.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Bench;

/// <summary>
/// Compares the cost of drawing one scene through the UI tree with that of direct Raylib calls.
/// Setup opens one window, builds the tree on a host and loads a second copy of the picture and
/// font for the direct path. Direct and Tree then each draw a frame into that window. Both take
/// positions and labels from the same helpers, so a change to the layout reaches both; sizes and
/// rotation are written out in each and must be kept in step by hand.
/// </summary>
public class TreeDrawBenchmark
{
    private const int Sprites = 2000;
    private const int Texts = 200;
    private const string SpritePath = "Sprites/UI/coin";
    private const string FontPath = "Fonts/Quicksand-Bold";

    private GameHost _host = null!;
    private RaylibRenderer _renderer = null!;
    private Texture2D _texture;
    private Font _font;
    private string _folder = "";
    /// <summary>
    /// Built ahead so that neither path formats strings while it is measured.
    /// </summary>
    private readonly string[] _labels = Enumerable.Range(0, Texts).Select(i => $"Item {i}").ToArray();

    [GlobalSetup]
    public void Setup()
    {
        string content = FindContentFolder();
        _renderer = new RaylibRenderer();
        var window = new RaylibWindow(_renderer);
        // The window comes before any texture or font, because Raylib needs its graphics context
        // to load them.
        window.Open(new WindowOptions { Size = (540, 960) });
        // Zero lifts the frame rate cap; with one, EndDrawing would wait and the wait would be
        // measured.
        Rl.SetTargetFPS(0);
        _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
        _host = new GameHost(new GameHostOptions
        {
            DataDirectory = _folder,
            ContentDirectory = content,
            Clock = new ManualClock(),
            Renderer = _renderer,
            LogToConsole = false,
        });
        BuildTree(new Sprite(SpritePath));
        // The direct calls get the same sampling as the renderer's: mipmapped, trilinear pictures
        // and glyphs rasterised at their on-screen size with bilinear filtering.
        _texture = Rl.LoadTexture(Path.Combine(content, SpritePath + ".png"));
        Rl.GenTextureMipmaps(ref _texture);
        Rl.SetTextureFilter(_texture, TextureFilter.Trilinear);
        // 18 is the tree's font size of 36 at the window's half scale; null and 0 load Raylib's
        // default character set.
        _font = Rl.LoadFontEx(Path.Combine(content, FontPath + ".ttf"), 18, null, 0);
        Rl.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        // Lets the tree do its first-frame work before measuring starts.
        for (int i = 0; i < 5; i++)
        {
            _host.Step();
        }
    }

    [Benchmark(Baseline = true, Description = "direct Raylib: 2000 quads + 200 texts")]
    public void Direct()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        for (int i = 0; i < Sprites; i++)
        {
            var (x, y) = SpritePosition(i);
            // The layout is in units of a 1080 by 1920 canvas and the window is 540 by 960, so
            // positions and the size of 48 are halved.
            var destination = new Rectangle(x * 0.5f, y * 0.5f, 24, 24);
            // The origin (12, 12) is the middle of the 24 pixel quad, so the quad is centred on
            // its position and turns about its centre.
            Rl.DrawTexturePro(_texture, source, destination, new Vector2(12, 12), i % 360, Color.White);
        }
        for (int i = 0; i < Texts; i++)
        {
            var (x, y) = TextPosition(i);
            Rl.DrawTextEx(_font, _labels[i], new Vector2(x * 0.5f, y * 0.5f), 18, 0, Color.White);
        }
        Rl.EndDrawing();
    }

    [Benchmark(Description = "UI tree: 2000 images + 200 texts")]
    public void Tree() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        // Graphics resources are released while the window, and with it the context, still exists;
        // the data folder goes last, once the host is disposed.
        Rl.UnloadTexture(_texture);
        Rl.UnloadFont(_font);
        _host.Dispose();
        RaylibWindow.Close();
        Directory.Delete(_folder, recursive: true);
    }

    private void BuildTree(Sprite sprite)
    {
        var canvas = UiFactory.CreateCanvas(_host, "Bench");
        for (int i = 0; i < Sprites; i++)
        {
            var (x, y) = SpritePosition(i);
            UiFactory.CreateImage(canvas, $"Sprite {i}", sprite).Place(AnchorPreset.TopLeft, x, -y).Sized(48, 48).Rotated(i % 360);
        }
        for (int i = 0; i < Texts; i++)
        {
            var (x, y) = TextPosition(i);
            UiFactory.CreateText(canvas, $"Text {i}", _labels[i], 36).Place(AnchorPreset.TopLeft, x + 100, -y - 20).Sized(200, 44);
        }
    }

    /// <summary>
    /// Forty sprites to a row, with whole-number division giving the row: 41 is column 1, row 1, at
    /// (50, 60), and the last, 1999, is at (1038, 1788). Steps of 26 by 36 are less than the size
    /// of 48, so neighbours overlap.
    /// </summary>
    private static (float X, float Y) SpritePosition(int i) => (24 + ((i % 40) * 26), 24 + ((i / 40) * 36));

    /// <summary>
    /// Four texts to a row: 5 is at (280, 96) and the last, 199, at (800, 1824).
    /// </summary>
    private static (float X, float Y) TextPosition(int i) => (20 + ((i % 4) * 260), 60 + ((i / 4) * 36));

    private static string FindContentFolder()
    {
        // Climbs from the program's own folder, so the working directory does not matter; the
        // nearest match wins, and passing the root ends in the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "app", "Content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("app/Content not found above the benchmark's folder; run it from the repository.");
    }
}

// SaveBenchmark: Save(true) of the game's three records at the size of a player who collected
// every item of five themes (60 entries). Target: median under 1 ms for a save that writes
// (scrambled, flushed to disk, rotated into the backup), and no file operation when nothing changed.
// Run: dotnet run -c Release --project bench/Framework.Bench -- --filter '*Save*'
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Halvex;

namespace Framework.Bench;

/// <summary>
/// Measures a save manager on a headless host, with three fixed records writing into a temporary
/// folder. Setup makes a first real save and then proves that an unchanged one leaves the file
/// alone, so both benchmarks start from a saved state. The player record's flag alone decides which
/// path a save takes; the other two are never flagged.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveBenchmark
{
    private HeadlessHost _headless = null!;
    private SaveManager _manager = null!;
    private BenchRecord _player = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
        _headless = new HeadlessHost(_folder, rethrowExceptions: false);
        _manager = new SceneObject(_headless.Host, "SaveManager").AddComponent<SaveManager>();
        _player = new BenchRecord("UserData", new PlayerData());
        _manager.RegisterSaveData(_player);
        _manager.RegisterSaveData(new BenchRecord("CollectionData", CollectionData.FullCollection()));
        _manager.RegisterSaveData(new BenchRecord("GameLocalization", new LanguageData()));
        _player.DataChanged = true;
        if (!_manager.Save(true))
        {
            throw new InvalidOperationException("The first save failed; the benchmark would measure nothing.");
        }
        CheckUnchangedWritesNothing();
    }

    [Benchmark(Description = "Save(true): three records changed and written")]
    public bool SaveChanged()
    {
        // The flag has to be raised before every call, because a finished save leaves nothing
        // marked as changed; without this line, later calls would measure the unchanged path.
        _player.DataChanged = true;
        return _manager.Save(true);
    }

    [Benchmark(Description = "Save(true): nothing changed")]
    public bool SaveUnchanged() => _manager.Save(true);

    [GlobalCleanup]
    public void Cleanup()
    {
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Needs a successful save just before it, so that the file exists and no flag is up. Either a
    /// true result or a new write time counts as a write and stops the benchmark.
    /// </summary>
    private void CheckUnchangedWritesNothing()
    {
        string main = Path.Combine(_manager.SaveFolder, SaveManager.SAVE_NAME);
        var written = File.GetLastWriteTimeUtc(main);
        // The pause separates the two write times, so a rewrite would not hide behind an equal
        // timestamp.
        Thread.Sleep(20);
        if (_manager.Save(true) || File.GetLastWriteTimeUtc(main) != written)
        {
            throw new InvalidOperationException("A save with nothing changed wrote the file.");
        }
    }

    public sealed class PlayerData
    {
        public int Coin = 12_480;
        public int OpenAllTurnLeft = 3;
        public List<int> ThemeUnlocked = [0, 2, 1, 4, 3];
        public bool IsDoneTearDurirIziTutorial = true;
        public bool IsDoneOpenAllTutorial = true;
        public bool IsShowRateUsPopup;
    }

    public sealed class CollectionData
    {
        public List<Entry> Data = [];

        /// <summary>
        /// Ids run from 1 to 60 and the counts stay within 1 to 23: id 1 gives 1 + 7 = 8, id 23
        /// gives 1 + 0 = 1.
        /// </summary>
        public static CollectionData FullCollection() =>
            new() { Data = [.. Enumerable.Range(1, 60).Select(id => new Entry { Id = id, UnlockAmountCount = 1 + (id * 7 % 23) })] };
    }

    public sealed class Entry
    {
        public int Id;
        public int UnlockAmountCount;
    }

    public sealed class LanguageData
    {
        public string Language = "English (United States)";
    }
}

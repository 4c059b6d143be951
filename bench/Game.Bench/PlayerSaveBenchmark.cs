// PlayerSaveBenchmark: Save(true) of the game's own three records (the player, the collection and
// the language) in the booted game, for a player who unlocked every theme and found every item a
// few times: the container built, scrambled, written, flushed and rotated into the backup. The
// flush alone takes milliseconds on most disks, so the saves the game takes during play hand the
// write to the save manager's worker; the second benchmark is what such a save costs the frame.
// Target: median under 1 ms on the frame.
using BenchmarkDotNet.Attributes;
using DivavAro.SaveData;
using DivavAro.Theme;
using Halvex;

namespace Game.Bench;

[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(SavesPerIteration)]
public class PlayerSaveBenchmark
{
    private const int CopiesOfEachItem = 3;
    private const int SavesPerIteration = 64;

    private BenchWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld();
        foreach (var (theme, ids) in ThemeManager.I.ThemeItemsDic)
        {
            if (!UserData.I!.ThemeUnlocked.Contains(theme))
            {
                UserData.I.UnlockNewTheme(theme);
            }
            for (int copy = 0; copy < CopiesOfEachItem; copy++)
            {
                ids.ForEach(CollectionData.I!.UpdateReward);
            }
        }
        UserData.I!.Coin = 12_480;
        if (!SaveManager.I!.Save(true))
        {
            throw new InvalidOperationException("The first save failed; the benchmark would measure nothing.");
        }
    }

    [Benchmark(Description = "Save(true) of the three records, one changed")]
    public bool Save()
    {
        UserData.I!.DataChanged = true;
        return SaveManager.I!.Save(true);
    }

    [Benchmark(Description = "SaveInBackground(true): the frame's part of the same save")]
    public bool SaveInBackground()
    {
        UserData.I!.DataChanged = true;
        return SaveManager.I!.SaveInBackground(true);
    }

    // The writes queued by an iteration finish outside the measured time.
    [IterationCleanup]
    public void WaitForWrites() => SaveManager.I!.WaitForWrites();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}

// The saves the game takes during play are written on the save manager's worker: in the order they
// were taken, read back by anything that reads the files, and retried when a write fails.
using System.Text.Json;
using Engine.Logging;

namespace Framework.Tests.Save;

/// <summary>
/// Drives the save manager's worker with one fixture per test. A test loads first, changes the
/// player record so that there is something to save, takes a save, then joins the worker with
/// WaitForWrites and, where a failure or an event is expected, runs a host step to bring it to the
/// main thread. The fixture's file system supplies the faults and records the operations. The coin
/// helpers at the end read a written save back with System.Text.Json instead of the engine's
/// parser.
/// </summary>
public sealed class SaveManagerBackgroundTests
{
    [Fact]
    public void Saves_in_the_background_land_in_the_order_they_were_taken_and_a_reader_sees_the_last()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        foreach (int coin in new[] { 1, 2, 3 })
        {
            fixture.Player.Change(player => player.Coin = coin);
            // Taking the save clears DataChanged at once, whether or not the write has landed, so
            // each pass needs its own change to have something to save.
            Assert.True(fixture.Manager.SaveInBackground(true));
            Assert.False(fixture.Player.DataChanged);
        }

        // There is no WaitForWrites here: LoadFromFile itself has to wait for the queued writes.
        // It hands back unscrambled bytes, so they can be parsed directly.
        Assert.True(fixture.Manager.LoadFromFile(fixture.MainPath, out byte[]? main, out _));
        Assert.Equal(3, CoinOf(main));
        // The third write moved the second save's file to the backup, hence 2. This raw read is in
        // step only because LoadFromFile above has already waited.
        Assert.Equal(2, CoinOf(File.ReadAllBytes(fixture.BackupPath), fixture));
        Assert.Equal(3, fixture.FileSystem.Operations.Count(operation => operation.StartsWith("write", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_save_on_the_main_thread_waits_for_the_background_ones_so_it_is_never_overwritten()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Player.Change(player => player.Coin = 1);
        fixture.Manager.SaveInBackground(true);
        fixture.Player.Change(player => player.Coin = 2);

        Assert.True(fixture.Manager.Save(true));
        // A background write still pending after the save would land here and put 1 back over 2.
        fixture.Manager.WaitForWrites();

        Assert.Equal(2, CoinOfContainer(fixture.ReadContainer(fixture.MainPath)));
    }

    [Fact]
    public void A_refused_background_write_is_logged_on_the_main_thread_and_the_next_save_retries_it()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        fixture.FileSystem.RefuseWrites = true;
        fixture.Player.Change(player => player.Coin = 40);

        Assert.True(fixture.Manager.SaveInBackground(true));
        fixture.Manager.WaitForWrites();
        Assert.DoesNotContain(fixture.Host.Log.Recent, entry => entry.Level == LogLevel.Error);
        fixture.Headless.Step();

        Assert.Contains(fixture.Host.Log.Recent, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("Save could not be written", StringComparison.Ordinal));
        Assert.True(fixture.Player.DataChanged);
        fixture.FileSystem.RefuseWrites = false;
        // No new change is made: the failed write set DataChanged again, and that alone gives this
        // save its work.
        Assert.True(fixture.Manager.SaveInBackground(true));
        fixture.Manager.WaitForWrites();
        Assert.Equal(40, CoinOfContainer(fixture.ReadContainer(fixture.MainPath)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saves_that_stop_reaching_the_disk_and_reach_it_again_are_told_once_each_on_the_main_thread(bool inBackground)
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        var told = new List<bool>();
        fixture.Manager.CanWriteChanged += told.Add;
        void SaveCoins(int coin)
        {
            fixture.Player.Change(player => player.Coin = coin);
            if (inBackground)
            {
                fixture.Manager.SaveInBackground(true);
                fixture.Manager.WaitForWrites();
                fixture.Headless.Step();
            }
            else
            {
                fixture.Manager.Save(true);
            }
        }

        SaveCoins(1);
        fixture.FileSystem.RefuseWrites = true;
        SaveCoins(2);
        SaveCoins(3);
        Assert.False(fixture.Manager.CanWrite);
        fixture.FileSystem.RefuseWrites = false;
        SaveCoins(4);

        // Save 1 succeeds from a writable start and tells nothing, 2 fails and tells false, 3
        // fails again in silence, 4 succeeds and tells true.
        Assert.Equal([false, true], told);
        Assert.True(fixture.Manager.CanWrite);
    }

    [Fact]
    public void A_write_that_throws_on_the_worker_is_reported_and_the_writes_after_it_still_land()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.FileSystem.CrashDuringWrite = true;
        fixture.Player.Change(player => player.Coin = 5);
        fixture.Manager.SaveInBackground(true);
        fixture.Manager.WaitForWrites();
        fixture.Headless.Step();
        Assert.True(fixture.Player.DataChanged);
        Assert.Contains(fixture.Host.Log.Recent, entry => entry.Level == LogLevel.Error);

        fixture.FileSystem.CrashDuringWrite = false;
        Assert.True(fixture.Manager.SaveInBackground(true));
        fixture.Manager.WaitForWrites();

        Assert.Equal(5, CoinOfContainer(fixture.ReadContainer(fixture.MainPath)));
    }

    private static int CoinOf(byte[] plain) => CoinOfContainer(System.Text.Encoding.UTF8.GetString(plain));

    private static int CoinOf(byte[] scrambled, SaveFixture fixture)
    {
        // Scramble works in place and is its own inverse, so this turns the caller's array into
        // plain text.
        Halvex.SaveManager.Scramble(scrambled, fixture.DeviceKey);
        return CoinOf(scrambled);
    }

    private static int CoinOfContainer(string container)
    {
        using var file = JsonDocument.Parse(container);
        // Each record is a JSON string inside the container, so it takes a second parse.
        using var player = JsonDocument.Parse(file.RootElement.GetProperty("UserData").GetString()!);
        return player.RootElement.GetProperty("Coin").GetInt32();
    }
}

// Writing: the exact file of a new player, the backup rotation, writes that fail and crashes
// between the steps of a write.
using System.Text;
using Engine.Json;
using Halvex;

namespace Framework.Tests.Save;

/// <summary>
/// Checks the bytes, the order of steps and the failure behaviour of a main-thread save. A test
/// that saves to the folder loads first: an owner handed the empty string marks itself changed,
/// which gives the first save its work, while a later save needs DataChanged set again. Crash tests
/// arm the fixture's file system, save, then call Restart, which brings a new file system without
/// the fault, and load again. OnSave is a static event, so tests that subscribe unsubscribe in a
/// finally block.
/// </summary>
public sealed class SaveManagerWriteTests
{
    /// <summary>
    /// Records follow the order in which the fixture registers the owners, and each is a JSON
    /// string inside the outer object. The 5, the [0] and the language are the initial values of
    /// the record classes.
    /// </summary>
    private const string NewPlayerContainer =
        """{"UserData":"{\"Coin\":0,\"OpenAllTurnLeft\":5,\"ThemeUnlocked\":[0],\"IsDoneTearDurirIziTutorial\":false,\"IsDoneOpenAllTutorial\":false,\"IsShowRateUsPopup\":false}","CollectionData":"{\"Data\":[]}","GameLocalization":"{\"Language\":\"English (United States)\"}"}""";

    [Fact]
    public void A_new_player_file_is_the_container_text_scrambled_with_the_device_identifier()
    {
        using var fixture = new SaveFixture();
        string? saved = null;
        void Record(string text) => saved = text;
        SaveManager.OnSave += Record;
        try
        {
            fixture.Manager.Load(true);

            Assert.True(fixture.Manager.Save(true));
        }
        finally
        {
            SaveManager.OnSave -= Record;
        }
        Assert.Equal(NewPlayerContainer, saved);
        Assert.Equal(fixture.Scrambled(NewPlayerContainer), File.ReadAllBytes(fixture.MainPath));
        // The first save has no earlier main file to rotate, so no backup exists.
        Assert.Equal([SaveManager.SAVE_NAME], fixture.FileNames());
    }

    [Fact]
    public void The_plain_switch_writes_the_container_text_as_it_is()
    {
        using var fixture = new SaveFixture();
        SaveManager.PlainFiles = true;
        fixture.Manager.Load(true);

        fixture.Manager.Save(true);

        Assert.Equal(Encoding.UTF8.GetBytes(NewPlayerContainer), File.ReadAllBytes(fixture.MainPath));
    }

    [Fact]
    public void Two_saves_in_a_row_leave_the_first_ones_bytes_as_the_backup()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        byte[] first = File.ReadAllBytes(fixture.MainPath);

        fixture.Player.Change(player => player.Coin = 7);
        fixture.Manager.Save(true);

        Assert.Equal(first, File.ReadAllBytes(fixture.BackupPath));
        Assert.Contains("\\\"Coin\\\":7", fixture.ReadContainer(fixture.MainPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_with_nothing_changed_writes_nothing_and_raises_nothing()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        fixture.FileSystem.Operations.Clear();
        int raised = 0;
        void Count(string _) => raised++;
        SaveManager.OnSave += Count;
        try
        {
            // False here means there was nothing to save, not that a write failed: the first save
            // cleared DataChanged on the owners.
            Assert.False(fixture.Manager.Save(true));
        }
        finally
        {
            SaveManager.OnSave -= Count;
        }
        Assert.Empty(fixture.FileSystem.Operations);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_refused_write_returns_false_keeps_the_records_changed_and_succeeds_once_writable()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        byte[] before = File.ReadAllBytes(fixture.MainPath);
        fixture.Player.Change(player => player.Coin = 40);
        fixture.FileSystem.RefuseWrites = true;
        int raised = 0;
        void Count(string _) => raised++;
        SaveManager.OnSave += Count;
        try
        {
            Assert.False(fixture.Manager.Save(true));
            Assert.True(fixture.Player.DataChanged);
            Assert.Equal(0, raised);
            Assert.Equal(before, File.ReadAllBytes(fixture.MainPath));

            fixture.FileSystem.RefuseWrites = false;
            // No further change is made; the retry has work because the refused write left
            // DataChanged set.
            Assert.True(fixture.Manager.Save(true));
        }
        finally
        {
            SaveManager.OnSave -= Count;
        }
        // One for the two attempts: OnSave is raised only by the save that was written.
        Assert.Equal(1, raised);
        Assert.False(fixture.Player.DataChanged);
        Assert.Equal(before, File.ReadAllBytes(fixture.BackupPath));
    }

    [Fact]
    public void A_write_is_a_flushed_temporary_file_then_the_backup_rotation_then_the_rename_then_the_folder_flush()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        fixture.Player.Change(player => player.Coin = 1);
        fixture.FileSystem.Operations.Clear();

        fixture.Manager.Save(true);

        string main = SaveManager.SAVE_NAME;
        // The new text is complete under its temporary name before main is touched. Between the
        // two moves there is no main file, but the backup and the finished temporary file both
        // exist, so a load has something to read. The folder flush comes last so that it covers
        // both renames.
        Assert.Equal([$"write {main}.tmp", $"move {main} {SaveManager.BACKUP_SAVE_NAME}", $"move {main}.tmp {main}", $"flush {SaveManager.SAVE_FOLDER_NAME}"],
            fixture.FileSystem.Operations);
    }

    /// <summary>
    /// The expected coins follow from what is on disk. After 0 steps main still holds 1 and the
    /// temporary file is incomplete; after 1 the temporary file holds 2, but main, with 1, is
    /// preferred. After 2 main is gone, the backup holds 1 and the temporary file 2, and the
    /// temporary file is taken before the backup. After 3 it has become main, with 2.
    /// </summary>
    [Theory]
    [InlineData("half-written temporary file", 0, true, 1)]
    [InlineData("temporary file flushed", 1, false, 1)]
    [InlineData("main file moved to the backup", 2, false, 2)]
    [InlineData("temporary file renamed", 3, false, 2)]
    public void A_crash_at_any_step_of_a_write_leaves_a_readable_save(string why, int crashAfterSteps, bool duringWrite, int coinsAfterRestart)
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Player.Change(player => player.Coin = 1);
        fixture.Manager.Save(true);
        fixture.Player.Change(player => player.Coin = 2);
        fixture.FileSystem.CrashAfterSteps = crashAfterSteps;
        fixture.FileSystem.CrashDuringWrite = duringWrite;

        Assert.False(fixture.Manager.Save(true), why);
        fixture.Restart();
        fixture.Manager.Load(true);

        Assert.True(coinsAfterRestart == fixture.Player.Data.Coin, why);
        // Guards against a load that falls back to defaults: the one text the collection receives
        // must not be empty.
        Assert.NotEqual("", fixture.Collection.Received.Single());
    }

    [Fact]
    public void A_save_loaded_from_its_temporary_file_becomes_the_main_file_so_a_crash_in_the_next_write_keeps_it()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Player.Change(player => player.Coin = 1);
        fixture.Manager.Save(true);
        fixture.Player.Change(player => player.Coin = 2);
        // Stops between the two moves: the backup holds 1, the temporary file 2, and there is no
        // main.
        fixture.FileSystem.CrashAfterSteps = 2;
        Assert.False(fixture.Manager.Save(true));

        fixture.Restart();
        fixture.Manager.Load(true);

        Assert.Equal([SaveManager.BACKUP_SAVE_NAME, SaveManager.SAVE_NAME], fixture.FileNames());
        Assert.Equal(2, fixture.Player.Data.Coin);

        fixture.Player.Change(player => player.Coin = 3);
        // The next write reuses the temporary name, so had the load left the save there, this
        // half-written file would replace the only copy with 2 coins.
        fixture.FileSystem.CrashDuringWrite = true;
        Assert.False(fixture.Manager.Save(true));
        fixture.Restart();
        fixture.Manager.Load(true);

        Assert.Equal(2, fixture.Player.Data.Coin);
    }

    [Fact]
    public void A_temporary_file_that_cannot_become_the_main_file_at_load_is_promoted_before_the_next_write()
    {
        using var fixture = new SaveFixture();
        fixture.WriteFile(fixture.MainPath + ".tmp", fixture.Scrambled(SaveFixture.Container(5)));
        fixture.WriteFile(fixture.BackupPath, fixture.Scrambled(SaveFixture.Container(4)));
        // With moves refused, the load can read the temporary file but not rename it.
        fixture.FileSystem.RefuseWrites = true;
        fixture.Manager.Load(true);
        Assert.Equal(5, fixture.Player.Data.Coin);
        fixture.FileSystem.RefuseWrites = false;
        fixture.FileSystem.Operations.Clear();

        fixture.Player.Change(player => player.Coin = 6);
        Assert.True(fixture.Manager.Save(true));

        string main = SaveManager.SAVE_NAME;
        // The promotion has to come before a new temporary file is written over the old one. The
        // usual rotation then takes the 5 to the backup, in place of the 4, and 6 becomes main.
        Assert.Equal($"move {main}.tmp {main}", fixture.FileSystem.Operations[0]);
        Assert.Equal(5, SaveFixture.Coins(fixture.ReadContainer(fixture.BackupPath)));
        Assert.Equal(6, SaveFixture.Coins(fixture.ReadContainer(fixture.MainPath)));
    }

    [Fact]
    public void A_record_that_cannot_be_serialized_fails_the_save_without_touching_the_file()
    {
        using var fixture = new SaveFixture();
        fixture.Manager.Load(true);
        fixture.Manager.Save(true);
        byte[] before = File.ReadAllBytes(fixture.MainPath);
        var broken = new ThrowingOwner();
        // Registered with DataChanged already true, so the save has work and must try to serialize
        // this record.
        fixture.Manager.RegisterSaveData(broken);

        Assert.False(fixture.Manager.Save(true));
        Assert.Equal(before, File.ReadAllBytes(fixture.MainPath));
        Assert.True(broken.DataChanged);
    }

    [Fact]
    public void Scrambling_xors_each_byte_with_the_key_byte_at_its_position_modulo_the_key_length()
    {
        byte[] data = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        byte[] key = [0x10, 0x20, 0x40];

        SaveManager.Scramble(data, key);

        // Byte 4 meets key byte 4 % 3 = 1, so 0x04 ^ 0x20 = 0x24; byte 9 is back at key byte 0, so
        // 0x09 ^ 0x10 = 0x19.
        Assert.Equal(new byte[] { 0x10, 0x21, 0x42, 0x13, 0x24, 0x45, 0x16, 0x27, 0x48, 0x19 }, data);
    }

    [Fact]
    public void The_settings_store_variant_keeps_the_scrambled_bytes_as_base64()
    {
        using var fixture = new SaveFixture();
        Assert.False(fixture.Manager.LoadFromSettingsStore(out _));

        Assert.True(fixture.Manager.SaveToSettingsStore(Encoding.UTF8.GetBytes("{}")));

        // SaveToSettingsStore takes plain bytes and scrambles them itself; base64 lets the result
        // be held as a string setting.
        Assert.Equal(Convert.ToBase64String(fixture.Scrambled("{}")), fixture.Host.Settings.GetString(SaveManager.SAVE_NAME));
        Assert.True(fixture.Manager.LoadFromSettingsStore(out byte[] data));
        Assert.Equal("{}", Encoding.UTF8.GetString(data));
    }

    private sealed class ThrowingOwner : ISaveable
    {
        public string SaveKey => "Broken";

        public bool DataChanged { get; set; } = true;

        /// <summary>
        /// A bare object as the dictionary key is what makes serializing this record fail.
        /// </summary>
        public object GetData() => new Dictionary<object, int> { [new object()] = 1 };

        public void SetData(string data) => JsonUtility.FromJson<PlayerRecord>(data);

        public void OnAllDataLoaded()
        {
        }
    }
}

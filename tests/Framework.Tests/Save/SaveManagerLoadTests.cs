// Loading under faults: what every owner ends up with, and which files are left in the save folder,
// both after the load and after the save that follows it.
using Engine.Json;
using Halvex;

namespace Framework.Tests.Save;

/// <summary>
/// Puts prepared bytes in the save folder or passes a container text directly, loads it through a
/// fresh manager, and compares the texts the owners received with the expected ones. Whole-file
/// faults, faults in a single record and container texts each have their own table of cases.
/// RecordOwner supplies the evidence by keeping the received texts and counting notifications.
/// Several tests then save once more, because a wrong decision at load may only show when files are
/// rotated.
/// </summary>
public sealed class SaveManagerLoadTests
{
    private const string Main = SaveManager.SAVE_NAME;
    private const string Backup = SaveManager.BACKUP_SAVE_NAME;
    /// <summary>
    /// FileNames cuts the time stamp off kept-aside files, so the bare suffix is enough to compare
    /// with.
    /// </summary>
    private const string MainAside = Main + ".unreadable";

    /// <summary>
    /// The last column follows the rotation: with 2 in main and 1 in the backup, the next save
    /// moves main over the backup, giving 2. Where main was set aside or missing there is nothing
    /// to rotate, so a good backup stays at 1 and an absent one stays absent (-1).
    /// </summary>
    public static TheoryData<string, string, string, int, string[], int> Faults => new()
    {
        // case, main file, backup file, coins the owners end with (0: defaults), files after the load, coins in the backup after the next save (-1: none)
        { "no files", "none", "none", 0, [], -1 },
        { "backup only", "none", "good1", 1, [Backup], 1 },
        { "main corrupt, good backup", "truncated", "good1", 1, [Backup, MainAside], 1 },
        { "both corrupt", "truncated", "truncated", 0, [Backup + ".unreadable", MainAside], -1 },
        { "zero-byte main", "empty", "good1", 1, [Backup, MainAside], 1 },
        { "scrambled on another device", "other-device", "none", 0, [MainAside], -1 },
        { "good main and backup", "good2", "good1", 2, [Backup, Main], 2 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_load_falls_back_file_by_file_and_keeps_unreadable_files_aside(
        string why, string main, string backup, int coins, string[] filesAfterLoad, int backupCoinsAfterSave)
    {
        using var fixture = new SaveFixture();
        byte[]? mainBytes = Write(fixture, fixture.MainPath, main);
        Write(fixture, fixture.BackupPath, backup);

        fixture.Manager.Load(true);

        AssertOwnersHold(fixture, coins, why);
        Assert.Equal(filesAfterLoad.Order(StringComparer.Ordinal), fixture.FileNames());
        if (filesAfterLoad.Contains(MainAside))
        {
            // The real name ends in a time stamp, so it is found by pattern; Single also fails if
            // the file was set aside twice.
            string aside = Directory.GetFiles(fixture.Folder, Main + ".unreadable-*").Single();
            Assert.Equal(mainBytes, File.ReadAllBytes(aside));
        }

        fixture.Player.Change(player => player.Coin = 99);
        Assert.True(fixture.Manager.Save(true), why);

        Assert.Equal(99, SaveFixture.Coins(fixture.ReadContainer(fixture.MainPath)));
        Assert.Equal(backupCoinsAfterSave, File.Exists(fixture.BackupPath) ? SaveFixture.Coins(fixture.ReadContainer(fixture.BackupPath)) : -1);
        // The save after the load neither sets more files aside nor deletes the ones kept.
        Assert.Equal(filesAfterLoad.Where(name => name.Contains(".unreadable", StringComparison.Ordinal)).Count(),
            fixture.FileNames().Count(name => name.Contains(".unreadable", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The quotes are escaped because ContainerWith splices the text into a JSON string. A number
    /// or a string where the list belongs makes the record unreadable, and 2147483648 does so by
    /// being one more than an int can hold. With a readable backup the owner ends with its 1 copy,
    /// otherwise with the empty default list, which sums to 0.
    /// </summary>
    public static TheoryData<string, string, string?, int, string> RecordFaults => new()
    {
        // case, the collection record of the main file (the player's is good, with 2 coins), the
        // backup (null: none; else its collection record, with 1 coin), copies the owner ends with, and from where
        { "null list, good backup", """{\"Data\":7}""", """{\"Data\":[{\"Id\":12,\"UnlockAmountCount\":1}]}""", 1, "backup" },
        { "unreadable record, no backup", """{\"Data\":7}""", null, 0, "defaults" },
        { "unreadable in both", """{\"Data\":7}""", """{\"Data\":\"x\"}""", 0, "defaults" },
        { "count at 2^31, good backup", """{\"Data\":[{\"Id\":12,\"UnlockAmountCount\":2147483648}]}""", """{\"Data\":[{\"Id\":12,\"UnlockAmountCount\":1}]}""", 1, "backup" },
    };

    [Theory]
    [MemberData(nameof(RecordFaults))]
    public void An_unreadable_record_comes_from_the_backup_or_its_defaults_and_keeps_the_other_records(
        string why, string mainCollection, string? backupCollection, int copies, string source)
    {
        using var fixture = new SaveFixture();
        // The player has 2 coins here and 1 in the backup, so the check for 2 below shows that the
        // good record was still taken from main.
        fixture.WriteFile(fixture.MainPath, fixture.Scrambled(ContainerWith(2, mainCollection)));
        if (backupCollection is not null)
        {
            fixture.WriteFile(fixture.BackupPath, fixture.Scrambled(ContainerWith(1, backupCollection)));
        }
        var warnings = new List<string>();
        fixture.Host.Log.Written += entry => warnings.Add(entry.Message);

        fixture.Manager.Load(true);

        Assert.True(fixture.Player.Data.Coin == 2, why);
        Assert.Equal("Vietnamese", fixture.Language.Data.Language);
        Assert.Equal(copies, fixture.Collection.Data.Data!.Sum(item => item.UnlockAmountCount));
        Assert.Contains(warnings, message => message.Contains("CollectionData", StringComparison.Ordinal)
            && message.Contains(source == "backup" ? "taken from" : "defaults", StringComparison.Ordinal));
        // One bad record does not condemn the file: main stays under its own name.
        Assert.Contains(Main, fixture.FileNames());
    }

    [Fact]
    public void A_file_that_needed_repair_never_replaces_the_good_backup_before_it_is_saved_good()
    {
        using var fixture = new SaveFixture();
        byte[] main = fixture.Scrambled(ContainerWith(2, """{\"Data\":null}"""));
        fixture.WriteFile(fixture.MainPath, main);
        byte[] backup = fixture.Scrambled(SaveFixture.Container(1));
        fixture.WriteFile(fixture.BackupPath, backup);
        // A null list parses without error, so it is the owner that mends it inside SetData,
        // during the load; Repair must therefore be set first.
        fixture.Collection.Repair = record => record.Data ??= [];
        fixture.Manager.Load(true);

        fixture.Player.Change(player => player.Coin = 3);
        Assert.True(fixture.Manager.Save(true));

        // The usual rotation would have put the file that needed mending over the good backup. The
        // old main goes to a .repaired name instead, and the backup keeps its bytes.
        Assert.Equal(backup, File.ReadAllBytes(fixture.BackupPath));
        Assert.Equal(3, SaveFixture.Coins(fixture.ReadContainer(fixture.MainPath)));
        string aside = Assert.Single(Directory.GetFiles(fixture.Folder, Main + ".repaired-*"));
        Assert.Equal(main, File.ReadAllBytes(aside));

        // Saved good once: from now on each save rotates as usual.
        fixture.Player.Change(player => player.Coin = 4);
        Assert.True(fixture.Manager.Save(true));
        Assert.Equal(3, SaveFixture.Coins(fixture.ReadContainer(fixture.BackupPath)));
    }

    [Fact]
    public void The_plain_switch_reads_a_scrambled_save_instead_of_setting_it_aside()
    {
        using var fixture = new SaveFixture();
        fixture.WriteFile(fixture.MainPath, fixture.Scrambled(SaveFixture.Container(7)));
        // PlainFiles decides how a save is written; the load still has to recognise scrambled
        // bytes.
        SaveManager.PlainFiles = true;

        fixture.Manager.Load(true);

        Assert.Equal(7, fixture.Player.Data.Coin);
        Assert.Equal([Main], fixture.FileNames());
        fixture.Player.Change(player => player.Coin = 8);
        Assert.True(fixture.Manager.Save(true));
        Assert.Equal(8, SaveFixture.Coins(File.ReadAllText(fixture.MainPath)));
        // The backup is the old main moved as it was, so it is still scrambled while the new main
        // is plain text.
        Assert.Equal(7, SaveFixture.Coins(fixture.ReadContainer(fixture.BackupPath)));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_is_not_replaced_until_it_is()
    {
        using var fixture = new SaveFixture();
        fixture.WriteFile(fixture.MainPath, fixture.Scrambled("{\"UserData\":"));
        // Refusing writes also refuses the move that would set the unreadable file aside.
        fixture.FileSystem.RefuseWrites = true;
        fixture.Manager.Load(true);
        fixture.Player.Change(player => player.Coin = 5);

        // Replacing main now would lose the only copy of that file, so the save fails until the
        // move succeeds.
        Assert.False(fixture.Manager.Save(true));
        Assert.Equal([Main], fixture.FileNames());

        fixture.FileSystem.RefuseWrites = false;
        Assert.True(fixture.Manager.Save(true));
        Assert.Equal([Main, MainAside], fixture.FileNames());
    }

    /// <summary>
    /// A missing member and a null one both become the empty string, which RecordOwner answers with
    /// default data; a member no owner has registered for is passed over.
    /// </summary>
    public static TheoryData<string, string, string, string> Containers => new()
    {
        // container, then what UserData, CollectionData and GameLocalization receive
        { """{"UserData":"{\"Coin\":3}","Unknown":"{}"}""", """{"Coin":3}""", "", "" },
        { """{"UserData":null,"CollectionData":"{\"Data\":[]}"}""", "", """{"Data":[]}""", "" },
        { "{}", "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_container_gives_each_owner_its_member_or_the_empty_string(string container, string player, string collection, string language)
    {
        using var fixture = new SaveFixture();

        // The second argument decides whether OnAllDataLoaded is called: false leaves the count at
        // 0.
        fixture.Manager.Load(container, false);

        Assert.Equal([player], fixture.Player.Received);
        Assert.Equal([collection], fixture.Collection.Received);
        Assert.Equal([language], fixture.Language.Received);
        Assert.Equal(0, fixture.Player.LoadedNotifications);
    }

    [Fact]
    public void A_null_container_text_counts_as_an_empty_object()
    {
        using var fixture = new SaveFixture();

        fixture.Manager.Load(null, true);

        Assert.Equal([""], fixture.Player.Received);
        Assert.Equal(1, fixture.Language.LoadedNotifications);
    }

    private static byte[]? Write(SaveFixture fixture, string path, string state)
    {
        // "truncated" keeps the first 40 characters, which end inside the player record and leave
        // the JSON unclosed. "empty" writes a zero-byte file, unlike "none", which writes no file.
        // "other-device" uses a different key, so unscrambling with the device key yields no
        // readable container.
        byte[]? bytes = state switch
        {
            "none" => null,
            "good1" => fixture.Scrambled(SaveFixture.Container(1)),
            "good2" => fixture.Scrambled(SaveFixture.Container(2)),
            "truncated" => fixture.Scrambled(SaveFixture.Container(1)[..40]),
            "empty" => [],
            "other-device" => fixture.Scrambled(SaveFixture.Container(1), "another-device-id"u8.ToArray()),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        if (bytes is not null)
        {
            fixture.WriteFile(path, bytes);
        }
        return bytes;
    }

    private static void AssertOwnersHold(SaveFixture fixture, int coins, string why)
    {
        // Zero coins means defaults: records is null and each expected text falls back to the
        // empty string. Otherwise Container rebuilds the texts, which must match exactly what the
        // owners were last handed.
        var records = coins == 0 ? null : JsonConvert.DeserializeObject<Dictionary<string, string>>(SaveFixture.Container(coins));
        Assert.True(fixture.Player.Received[^1] == (records?["UserData"] ?? ""), why);
        Assert.Equal(records?["CollectionData"] ?? "", fixture.Collection.Received[^1]);
        Assert.Equal(records?["GameLocalization"] ?? "", fixture.Language.Received[^1]);
        Assert.Equal(coins, fixture.Player.Data.Coin);
        // Falling back from one file to the next must still notify each owner just once.
        Assert.Equal([1, 1, 1], [fixture.Player.LoadedNotifications, fixture.Collection.LoadedNotifications, fixture.Language.LoadedNotifications]);
    }

    // Container(coin) with its collection record replaced by <collection> (as it appears escaped inside the container).
    private static string ContainerWith(int coin, string collection)
    {
        string container = SaveFixture.Container(coin);
        // start lands just past the opening quote of the collection value and end on its closing
        // quote, so both quotes survive. This relies on Container writing GameLocalization right
        // after CollectionData.
        int start = container.IndexOf("\"CollectionData\":\"", StringComparison.Ordinal) + "\"CollectionData\":\"".Length;
        int end = container.IndexOf("\",\"GameLocalization\"", StringComparison.Ordinal);
        return container[..start] + collection + container[end..];
    }
}

// Property: whatever the save file holds, the game's three records load within their rules, the
// next save writes exactly what is in memory, a restart reads back exactly that, and the records
// then work in play (a copy collected, the theme counts asked).
using System.Text;
using CsCheck;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine.Json;
using Game.Tests.Support;
using Halvex;
using Tests.Support;

namespace Game.Tests.SaveData;

/// <summary>
/// Damages good save data at random and drives the real SaveManager over it through the disk. Each
/// sample writes a container file, loads it, checks the records' rules, saves, compares the file
/// with memory, loads again and finally collects an item. The container is a JSON map from record
/// key to record text, so edits can hit a record inside its string or the container around it. The
/// world, the manager and the save folder are shared by the samples, which therefore run one after
/// another.
/// </summary>
public sealed class SaveFileProperties : IDisposable
{
    private static readonly (int Id, EThemeName Theme)[] Items = [(10, EThemeName.Theme_2), (11, EThemeName.Theme_2), (20, EThemeName.Theme_3), (30, EThemeName.Theme_4)];

    /// <summary>
    /// Matched to Keys by index, so the two arrays must keep the same order.
    /// </summary>
    private static readonly string[] GoodRecords =
    [
        """{"Coin":120,"OpenAllTurnLeft":3,"ThemeUnlocked":[0,2],"IsDoneTearDurirIziTutorial":true,"IsDoneOpenAllTutorial":true,"IsShowRateUsPopup":false}""",
        """{"Data":[{"Id":10,"UnlockAmountCount":3},{"Id":20,"UnlockAmountCount":1}]}""",
        """{"Language":"Vietnamese"}""",
    ];

    /// <summary>
    /// The names under which the records stand in the container. Records() lists them in this same
    /// order, which the text comparison with SavedRecords() relies on.
    /// </summary>
    private static readonly string[] Keys = ["UserData", "CollectionData", "GameLocalization"];

    private readonly GameWorld _world = new();
    private readonly SaveManager _save;
    private readonly GameLocalization _localization;

    public SaveFileProperties()
    {
        _world.PlaceTables(Items, theme => new ThemeConfig { Theme = theme, UnlockType = EThemeUnlockType.Buy, Price = 300 });
        _world.PlaceRecords();
        _localization = _world.PlaceLocalization();
        ThemeManager.I.Init();
        _save = _world.Managers.AddComponent<SaveManager>();
        _save.RegisterSaveData(_world.User);
        _save.RegisterSaveData(_world.Collection);
        _save.RegisterSaveData(_localization);
        // Makes the save file plain text, so the test can write it and parse it back as JSON
        // itself.
        SaveManager.PlainFiles = true;
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    [Fact]
    public void Any_save_file_loads_within_the_rules_saves_what_is_in_memory_and_restarts_to_the_same()
    {
        var gen = Gen.Select(FuzzText.Edits, FuzzText.Edits, FuzzText.Edits, FuzzText.Edits, Gen.Int[0, 3]);
        gen.Sample((user, collection, language, container, containerEdits) =>
        {
            PropertyRuns.Count();
            // containerEdits runs from 0 to 3. At 0 the container stays intact, so damaged records
            // still reach their own loaders; otherwise the container text is edited too and may
            // not parse at all.
            WriteSave(BuildContainer([user, collection, language], containerEdits > 0 ? container : []));

            _save.Load(true);
            AssertWithinRules();
            Assert.True(_save.Save(true));
            string memory = Records();
            Assert.Equal(memory, SavedRecords());
            // The second load stands in for a restart, reading the file that was just saved.
            _save.Load(true);
            Assert.Equal(memory, Records());

            // Comes last because it changes the collection and would upset the comparisons above.
            // It shows that records loaded from damaged text still take a new copy.
            _world.Collection.UpdateReward(Items[0].Id);
            Assert.All(Enum.GetValues<EThemeName>().Where(ThemeManager.I.ThemeItemsDic.ContainsKey),
                theme => Assert.InRange(_world.Collection.GetUnlockedItemCount(theme), 0, Items.Length));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(200), threads: 1);
    }

    private void AssertWithinRules()
    {
        var user = _world.User;
        Assert.True(user.Coin >= 0 && user.OpenAllTurnLeft >= 0);
        Assert.Contains(EThemeName.Theme_2, user.ThemeUnlocked);
        Assert.All(user.ThemeUnlocked, theme => Assert.True(Enum.IsDefined(theme)));
        Assert.Equal(user.ThemeUnlocked.Count, user.ThemeUnlocked.Distinct().Count());
        var entries = ((CollectionData.SaveData)_world.Collection.GetData()).Data;
        // Loaded entries must have at least one copy and an id from the item table; the next check
        // adds that no id appears twice.
        Assert.All(entries, entry => Assert.True(entry.UnlockAmountCount >= 1 && Items.Any(item => item.Id == entry.Id)));
        Assert.Equal(entries.Count, entries.Select(entry => entry.Id).Distinct().Count());
        Assert.NotNull(_localization.CurrentLanguage);
    }

    private static string BuildContainer(int[][] recordEdits, int[] containerEdits)
    {
        var records = new Dictionary<string, string>();
        for (int i = 0; i < Keys.Length; i++)
        {
            // The record is edited before it is serialized into the container, so its damage is
            // escaped there and cannot break the outer JSON.
            records[Keys[i]] = FuzzText.Apply(GoodRecords[i], recordEdits[i]);
        }
        return FuzzText.Apply(JsonConvert.SerializeObject(records), containerEdits);
    }

    private void WriteSave(string container)
    {
        string folder = _save.SaveFolder;
        // Clears what the previous sample saved, so the load sees only the container written here.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveManager.SAVE_NAME), container);
    }

    private string Records() => string.Join("\n", new object[] { _world.User.GetData(), _world.Collection.GetData(), _localization.GetData() }.Select(JsonConvert.SerializeObject));

    private string SavedRecords()
    {
        var container = JsonConvert.DeserializeObject<Dictionary<string, string>>(
            Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(_save.SaveFolder, SaveManager.SAVE_NAME))))!;
        return string.Join("\n", Keys.Select(key => container[key]));
    }
}

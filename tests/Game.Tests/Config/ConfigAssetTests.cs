// The item and theme assets: the row file they read and the index Init builds from it.
using DivavAro.Config;
using Engine.Resources;

namespace DivavAro.Tests.Config;

/// <summary>
/// Exercises the two steps that make a config asset usable: reading a row file into Datas, then
/// Init, which builds the keyed Config index from those rows. The index is a snapshot, so a change
/// to Datas counts only after another Init. Most tests work on text in memory, and one goes through
/// a real content folder.
/// </summary>
public sealed class ConfigAssetTests
{
    /// <summary>
    /// The ids run 5, 2, 9 so that a sorted index would be noticed, and the widths 180 and 150.5
    /// cover whole and fractional numbers. The text must match what ToRowFileText writes, character
    /// for character.
    /// </summary>
    private const string ItemRowFile =
        """{"_sheetIdRuntime":"doc","_gridIdRuntime":"12","_datas":[""" +
        """{"Id":5,"Sprite":"Sprites/Items/Theme_3/a","Theme":1,"PrizeItemWidth":180,"SpriteString":"Theme_3/a"},""" +
        """{"Id":2,"Sprite":"Sprites/Items/Theme_2/b","Theme":0,"PrizeItemWidth":150.5,"SpriteString":"Theme_2/b"},""" +
        """{"Id":9,"Sprite":"Sprites/Items/Theme_3/c","Theme":1,"PrizeItemWidth":180,"SpriteString":"Theme_3/c"}]}""";

    [Fact]
    public void A_row_file_reads_back_to_the_same_text()
    {
        var asset = new ItemConfigSO();

        asset.FromRowFileText(ItemRowFile);

        Assert.Equal(("doc", "12"), (asset.SheetId, asset.GridId));
        Assert.Equal("Sprites/Items/Theme_2/b", asset.Datas[1].Sprite?.Path);
        Assert.Equal(ItemRowFile, asset.ToRowFileText());
    }

    [Fact]
    public void The_index_follows_row_order_and_sees_new_rows_only_after_Init()
    {
        var asset = new ItemConfigSO();
        asset.FromRowFileText(ItemRowFile);
        asset.Init();
        asset.Datas.Add(new ItemConfig { Id = 1, Theme = EThemeName.Theme_2 });

        // Id 1 was added after Init, so it is missing here.
        Assert.Equal([5, 2, 9], asset.Config.Keys);
        // Init must start from an empty index: it throws on a repeated key, so leftovers such as 5
        // would make this second call fail.
        asset.Init();
        Assert.Equal([5, 2, 9, 1], asset.Config.Keys);
        // The index holds the row objects themselves, so an edit to a row is seen through both.
        Assert.Same(asset.Datas[0], asset.Config[5]);
    }

    [Fact]
    public void A_repeated_key_makes_Init_fail()
    {
        var items = new ItemConfigSO();
        // Adding duplicates to Datas is accepted; the failure comes only when Init builds the
        // index.
        items.Datas.AddRange([new ItemConfig { Id = 3 }, new ItemConfig { Id = 3 }]);
        var themes = new ThemeConfigSO();
        themes.Datas.AddRange([new ThemeConfig { Theme = EThemeName.Theme_4 }, new ThemeConfig { Theme = EThemeName.Theme_4 }]);

        Assert.Throws<ArgumentException>(items.Init);
        Assert.Throws<ArgumentException>(themes.Init);
    }

    [Fact]
    public void An_asset_loads_its_row_file_from_the_content_folder()
    {
        var folder = Directory.CreateTempSubdirectory("divavaro-tests");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Config"));
            File.WriteAllText(Path.Combine(folder.FullName, "Config", "ItemConfigSO.json"), ItemRowFile);
            var asset = new ItemConfigSO();

            // The path is given without its extension, and Load finds the .json file.
            asset.Load(new ContentLocator(folder.FullName), "Config/ItemConfigSO");

            Assert.Equal(3, asset.Datas.Count);
            Assert.Throws<FileNotFoundException>(() => asset.Load(new ContentLocator(folder.FullName), "Config/ThemeConfigSO"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

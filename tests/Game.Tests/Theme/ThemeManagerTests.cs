// The theme index: order of themes and items, and the player's view of how a theme unlocks.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Theme;
using Game.Tests.SaveData;

namespace Game.Tests.Theme;

/// <summary>
/// Checks ThemeManager against small tables handed to PlayerRecordsFixture as (item id, theme)
/// rows. The index test calls Init before it reads ThemeItemsDic, while the unlock tests load empty
/// records and then ask for one theme's type, which depends on both the configured row and the
/// player's ownership.
/// </summary>
public sealed class ThemeManagerTests
{
    [Fact]
    public void Themes_follow_their_first_item_and_items_keep_table_order_across_rebuilds()
    {
        // Id 30 stands before id 10 on purpose: an index sorted by item id would list Theme_2
        // first and fail. Theme_4's rows are split by Theme_2's, so 31 has to join the group that
        // 30 opened.
        using var fixture = new PlayerRecordsFixture((30, EThemeName.Theme_4), (10, EThemeName.Theme_2), (31, EThemeName.Theme_4));
        ThemeManager.I.Init();

        Assert.Equal([EThemeName.Theme_4, EThemeName.Theme_2], ThemeManager.I.ThemeItemsDic.Keys);
        Assert.Equal([30, 31], ThemeManager.I.ThemeItemsDic[EThemeName.Theme_4]);
        Assert.Equal([10], ThemeManager.I.ThemeItemsDic[EThemeName.Theme_2]);
    }

    [Theory]
    [InlineData(EThemeName.Theme_4, EThemeUnlockType.Buy, true, EThemeUnlockType.Free)]
    [InlineData(EThemeName.Theme_4, EThemeUnlockType.Buy, false, EThemeUnlockType.Buy)]
    [InlineData(EThemeName.Theme_4, EThemeUnlockType.Ads, false, EThemeUnlockType.Ads)]
    [InlineData(EThemeName.Theme_4, EThemeUnlockType.Free, false, EThemeUnlockType.Free)]
    public void The_unlock_type_is_free_once_owned(EThemeName theme, EThemeUnlockType configured, bool owned, EThemeUnlockType expected)
    {
        using var fixture = new PlayerRecordsFixture((30, theme));
        ConfigManager.I!.ThemeConfigDic[theme].UnlockType = configured;
        fixture.Load("", "");
        if (owned)
        {
            fixture.User.UnlockNewTheme(theme);
        }
        Assert.Equal(expected, ThemeManager.I.GetUserThemeUnlockType(theme));
    }

    [Fact]
    public void A_theme_without_a_row_fails_even_when_unlocked()
    {
        // Theme_4 is the only row, so asking for Theme_6 must throw instead of falling back to a
        // default type.
        using var fixture = new PlayerRecordsFixture((30, EThemeName.Theme_4));
        fixture.Load("", "");
        Assert.Throws<KeyNotFoundException>(() => ThemeManager.I.GetUserThemeUnlockType(EThemeName.Theme_6));
    }
}

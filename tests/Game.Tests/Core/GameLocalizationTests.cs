// The game's language record: the language cycle, loading a saved or a new player's language,
// and the global parameter sources.
using DivavAro.Core;
using Engine.Core;
using Engine.Json;
using Engine.Localization;
using Halvex;

namespace Game.Tests.Core;

/// <summary>
/// Drives the language record through a CoreFixture and checks it beside the localization service,
/// because the two can hold different languages. Saved state comes in as JSON built by Record, or
/// through a SaveManager load and save. CountingText is registered with the service to show how
/// many re-translations a step caused. The change and save events are static, so the tests that
/// listen to them unsubscribe in a finally block; a handler left behind would stay attached during
/// later tests.
/// </summary>
public sealed class GameLocalizationTests
{
    private const string English = GameLocalization.LanguageKey.English;
    private const string Vietnamese = GameLocalization.LanguageKey.Vietnamese;
    private const string Unlisted = "Klingon";

    /// <summary>
    /// With two listed languages both arrows lead from one to the other, so the ends wrap round.
    /// Only from an unlisted language does the direction matter: next gives English, previous gives
    /// Vietnamese.
    /// </summary>
    [Theory]
    [InlineData(English, true, Vietnamese)]
    [InlineData(Vietnamese, true, English)]
    [InlineData(English, false, Vietnamese)]
    [InlineData(Vietnamese, false, English)]
    [InlineData(Unlisted, true, English)]
    [InlineData(Unlisted, false, Vietnamese)]
    public void The_arrows_cycle_through_the_listed_languages(string saved, bool next, string expected)
    {
        using var fixture = new CoreFixture();
        fixture.Localization.SetData(Record(saved));

        if (next)
        {
            fixture.Localization.SwitchToNextLanguage();
        }
        else
        {
            fixture.Localization.SwitchToPrevLanguage();
        }

        Assert.Equal(expected, fixture.Localization.CurrentLanguage);
        Assert.Equal(expected, fixture.Service.CurrentLanguage);
    }

    [Fact]
    public void A_saved_language_is_applied_at_load_and_re_translates_every_text()
    {
        // Starting in English makes the load of Vietnamese a real switch.
        using var fixture = new CoreFixture(startLanguage: English);
        var text = new CountingText();
        fixture.Service.Register(text);
        int changes = 0;
        void Count() => changes++;
        GameLocalization.OnCurrentLanguageChanged += Count;
        try
        {
            fixture.Localization.SetData(Record(Vietnamese));
        }
        finally
        {
            GameLocalization.OnCurrentLanguageChanged -= Count;
        }
        Assert.Equal(Vietnamese, fixture.Service.CurrentLanguage);
        // Compares count and flag together: exactly one call, with force true.
        Assert.Equal([true], text.Calls);
        Assert.Equal(1, changes);
        Assert.True(fixture.Localization.DataChanged);
    }

    [Fact]
    public void A_saved_language_no_longer_listed_is_kept_while_the_service_keeps_its_own()
    {
        using var fixture = new CoreFixture(startLanguage: English);

        fixture.Localization.SetData(Record(Unlisted));

        Assert.Equal(Unlisted, fixture.Localization.CurrentLanguage);
        Assert.Equal(English, fixture.Service.CurrentLanguage);
        // The record counts as changed after this load too, although the service did not switch.
        Assert.True(fixture.Localization.DataChanged);
    }

    [Theory]
    [InlineData(English)]
    [InlineData(Vietnamese)]
    public void A_new_player_gets_the_start_up_language_and_it_is_written_with_the_first_save(string startLanguage)
    {
        using var fixture = new CoreFixture(startLanguage);
        var saveManager = new SceneObject(fixture.Headless.Host, "Save").AddComponent<SaveManager>();
        // Registered before Load, so that the load and the save below both cover this record.
        saveManager.RegisterSaveData(fixture.Localization);
        string? saved = null;
        void Keep(string container) => saved = container;
        SaveManager.OnSave += Keep;
        try
        {
            // No save was put in place beforehand, so this load takes the new player's path.
            saveManager.Load(notification: true);
            Assert.True(saveManager.Save(hasBackup: true));
        }
        finally
        {
            SaveManager.OnSave -= Keep;
        }
        // The saved container is a JSON map from record name to that record's own JSON text, hence
        // the comparison with a string. A SaveData field saved with a value other than its default
        // would make this differ.
        var records = JsonConvert.DeserializeObject<Dictionary<string, string>>(saved!)!;
        Assert.Equal(Record(startLanguage), records["GameLocalization"]);
        Assert.Equal(startLanguage, fixture.Localization.CurrentLanguage);
    }

    [Fact]
    public void A_parameter_source_registered_twice_is_added_once_and_re_translates_once()
    {
        using var fixture = new CoreFixture();
        var text = new CountingText();
        fixture.Service.Register(text);
        var source = new LocalizationParameters();
        source.Set(GameLocalization.ParamKey.USER_BAG_AMOUNT, "7");

        fixture.Localization.RegisterGlobalParameters(source);
        fixture.Localization.RegisterGlobalParameters(source);

        Assert.Equal([source], fixture.Service.GlobalSources);
        Assert.Equal([true], text.Calls);
        // Ties the USER_BAG_AMOUNT key to the placeholder name used in texts: {BAG_AMOUNT} becomes
        // 7.
        Assert.Equal("7 bags", fixture.Service.ApplyParameters("{BAG_AMOUNT} bags"));

        fixture.Localization.UnregisterGlobalParameters(source);
        Assert.Empty(fixture.Service.GlobalSources);
        // Still the single call from the first registration: removing a source re-translates
        // nothing.
        Assert.Equal([true], text.Calls);
    }

    /// <summary>
    /// Serializes the real SaveData type, so the text follows its field names.
    /// </summary>
    private static string Record(string language) =>
        JsonUtility.ToJson(new GameLocalization.SaveData { Language = language });

    /// <summary>
    /// Keeps the force flag of each call in order, so one list comparison checks both number and
    /// kind.
    /// </summary>
    private sealed class CountingText : ILocalizable
    {
        public List<bool> Calls { get; } = [];

        public void OnLocalize(bool force) => Calls.Add(force);
    }
}

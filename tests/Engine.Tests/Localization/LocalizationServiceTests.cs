// Tests of the localization service: language choice, parameters, re-translation and sources.
using Engine.Localization;

namespace Engine.Tests.Localization;

/// <summary>
/// Tests how the localization service picks a language, fills parameters into texts and tells
/// registered texts about changes. LocalizationFixture supplies the language files and builds
/// services with Create, which may be given a system language. Services built from one fixture
/// share stored state, so a second Create acts as a restart. RecordingText stands for a text on
/// screen: it logs the calls it gets and keeps the translation it last fetched.
/// </summary>
public sealed class LocalizationServiceTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Languages_keep_the_order_of_the_list()
    {
        Assert.Equal(["English (United States)", "Vietnamese"], _fixture.Create().GetLanguageNames());
    }

    /// <summary>
    /// A regional code falls back to its language, so "vi-VN" finds the entry listed as "vi". A
    /// system language with no match, or an empty one, gives the first language in the list.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("vi", "Vietnamese")]
    [InlineData("en-GB", "English (United States)")]
    [InlineData("fr-FR", "English (United States)")]
    [InlineData("", "English (United States)")]
    public void First_start_picks_the_language_from_the_system(string system, string expected)
    {
        Assert.Equal(expected, _fixture.Create(system).CurrentLanguage);
    }

    /// <summary>
    /// The rows mark the limits of a code: a first part of two or three letters passes while one or
    /// four fail, and later parts after a hyphen fail at one character and at nine. Underscores,
    /// spaces, path characters and accented letters are refused too.
    /// </summary>
    [Theory]
    [InlineData("vi", true)]
    [InlineData("fil", true)]
    [InlineData("zh-Hant-TW", true)]
    [InlineData("es-419", true)]
    [InlineData("v", false)]
    [InlineData("viet", false)]
    [InlineData("vi-", false)]
    [InlineData("vi-V", false)]
    [InlineData("vi-VNVNVNVNV", false)]
    [InlineData("vi_VN", false)]
    [InlineData("vi VN", false)]
    [InlineData("../vi", false)]
    [InlineData("vi\\n", false)]
    [InlineData("ví", false)]
    public void A_listed_language_needs_a_language_code(string code, bool listed)
    {
        // With two dollar signs, single braces are plain JSON and the doubled ones insert the
        // code. The row with a backslash and n therefore becomes a JSON escape, and the service
        // reads a code ending in a line feed.
        _fixture.Write("languages", $$"""[{"name":"English (United States)","code":"en-US"},{"name":"Other","code":"{{code}}"}]""");

        var languages = _fixture.Create().Languages.Select(l => l.Name);

        // A bad code drops its own entry and leaves the rest of the list usable.
        Assert.Equal(listed ? ["English (United States)", "Other"] : ["English (United States)"], languages);
    }

    [Fact]
    public void A_language_chosen_earlier_wins_over_the_system_language()
    {
        _fixture.Create("en-US").SetLanguage("Vietnamese");

        // A new service with the same system language, so Vietnamese can only come from the choice
        // stored by the first one.
        var again = _fixture.Create("en-US");

        Assert.Equal("vi", again.CurrentLanguageCode);
        Assert.Equal("Cửa hàng", again.Translate("shop_title"));
    }

    [Fact]
    public void Parameters_come_from_the_text_set_first_then_the_global_sources_in_order()
    {
        var service = _fixture.Create();
        var first = new LocalizationParameters();
        first.Set("A", "global-a");
        first.Set("B", "global-b");
        var second = new LocalizationParameters();
        second.Set("B", "late-b");
        second.Set("a", "lower-a");
        service.AddGlobalSource(first);
        service.AddGlobalSource(second);
        var own = new LocalizationParameters();
        own.Set("A", "own-a");

        // The text's own value beats both globals for A, the earlier global source beats the later
        // one for B, and the lower-case a is a separate name that just the second source answers.
        Assert.Equal("own-a and global-b and lower-a", service.Translate("shop_pair", own));
    }

    /// <summary>
    /// Names match by exact case, and whatever has no answer keeps its braces: an empty pair, an
    /// unknown name or a brace never closed. In "{ {BAG_AMOUNT} }" the inner pair is still
    /// replaced, giving "{ 3 }".
    /// </summary>
    [Theory]
    [InlineData("You have {BAG_AMOUNT} bags", "You have 3 bags")]
    [InlineData("{bag_amount} is not {BAG_AMOUNT}", "{bag_amount} is not 3")]
    [InlineData("{} {UNKNOWN} {BAG_AMOUNT}{BAG_AMOUNT}", "{} {UNKNOWN} 33")]
    [InlineData("{ {BAG_AMOUNT} }", "{ 3 }")]
    [InlineData("open {BAG_AMOUNT", "open {BAG_AMOUNT")]
    public void Unanswered_parameters_are_left_as_written(string text, string expected)
    {
        var service = _fixture.Create();
        var own = new LocalizationParameters();
        own.Set("BAG_AMOUNT", "3");

        Assert.Equal(expected, service.ApplyParameters(text, own));
    }

    [Fact]
    public void An_untranslated_key_shows_itself()
    {
        Assert.Equal("missing_key", _fixture.Create().Translate("missing_key"));
    }

    [Fact]
    public void A_language_change_re_translates_registered_texts_before_the_event()
    {
        var service = _fixture.Create();
        var text = new RecordingText(service, "shop_bags");
        var own = new LocalizationParameters();
        own.Set("BAG_AMOUNT", "2");
        text.Parameters = own;
        service.Register(text);
        var seenAtEvent = "";
        // Copies what the text shows at the moment of the event. If the event came before the
        // texts were updated, this would still be the empty starting value.
        service.LanguageChanged += () => seenAtEvent = text.Shown;

        Assert.True(service.SetLanguage("Vietnamese"));

        Assert.Equal("Bạn có 2 túi", text.Shown);
        Assert.Equal("Bạn có 2 túi", seenAtEvent);
        // One forced call in total, so registering a text does not localize it by itself.
        Assert.Equal([true], text.Calls);
    }

    [Theory]
    [InlineData("English (United States)")]
    [InlineData("Klingon")]
    public void Setting_the_current_or_an_unlisted_language_changes_nothing(string language)
    {
        var service = _fixture.Create();
        var text = new RecordingText(service, "shop_title");
        service.Register(text);
        int events = 0;
        service.LanguageChanged += () => events++;

        service.SetLanguage(language);

        Assert.Equal("English (United States)", service.CurrentLanguage);
        Assert.Empty(text.Calls);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Localize_all_reaches_registered_texts_only()
    {
        var service = _fixture.Create();
        var kept = new RecordingText(service, "shop_title");
        var dropped = new RecordingText(service, "shop_title");
        service.Register(kept);
        // Registered twice on purpose: the single recorded call shows that the duplicate is
        // ignored.
        service.Register(kept);
        service.Register(dropped);
        service.Unregister(dropped);

        service.LocalizeAll(force: true);

        Assert.Equal([true], kept.Calls);
        Assert.Empty(dropped.Calls);
    }

    [Fact]
    public void A_global_source_is_listed_once_and_answers_after_it_is_added()
    {
        var service = _fixture.Create();
        var source = new LocalizationParameters();
        source.Set("BAG_AMOUNT", "9");

        // Asked once before the source exists, so the later answer shows that adding a source
        // affects texts already translated.
        Assert.Equal("You have {BAG_AMOUNT} bags", service.Translate("shop_bags"));
        Assert.True(service.AddGlobalSource(source));
        Assert.False(service.AddGlobalSource(source));
        Assert.Equal("You have 9 bags", service.Translate("shop_bags"));
        Assert.True(service.RemoveGlobalSource(source));
        Assert.Empty(service.GlobalSources);
    }

    private sealed class RecordingText(LocalizationService service, string key) : ILocalizable
    {
        public LocalizationParameters? Parameters { get; set; }

        public string Shown { get; private set; } = "";

        public List<bool> Calls { get; } = [];

        public void OnLocalize(bool force)
        {
            Calls.Add(force);
            // Parameters are read at the time of the call, so a test may set them after creating
            // the text.
            Shown = service.Translate(key, Parameters);
        }
    }
}

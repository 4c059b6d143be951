// Damaged localization tables are checked as they load: bad language entries are left out with an
// error, the first good language is the fallback, and a null translation shows its key.
using Engine.Logging;

namespace Engine.Tests.Localization;

/// <summary>
/// Feeds broken language lists and string tables to the service and checks that it still starts
/// with whatever remains usable. Each test overwrites one of the fixture's JSON tables and only
/// then creates the service, because the tables must be damaged before they are loaded. The results
/// are read through the service's public calls and, for bad language entries, through the error
/// entries of the fixture's log.
/// </summary>
public sealed class LocalizationTableCheckTests
{
    /// <summary>
    /// The bad entries are a null, a code shaped like a path, a code holding a NUL character (the
    /// raw string passes the escape on to the JSON parser), a null name, and a name used twice.
    /// </summary>
    [Theory]
    [InlineData("""[null,{"name":"Vietnamese","code":"vi"}]""", "Vietnamese")]
    [InlineData("""[{"name":"Escape","code":"../../secrets"},{"name":"Vietnamese","code":"vi"}]""", "Vietnamese")]
    [InlineData("""[{"name":"Nul","code":"vi\u0000"},{"name":"Vietnamese","code":"vi"}]""", "Vietnamese")]
    [InlineData("""[{"name":null,"code":"en-US"},{"name":"Vietnamese","code":"vi"}]""", "Vietnamese")]
    [InlineData("""[{"name":"Vietnamese","code":"vi"},{"name":"Vietnamese","code":"en-US"}]""", "Vietnamese")]
    public void Bad_language_entries_are_left_out_and_the_first_good_one_is_used(string languages, string current)
    {
        using var fixture = new LocalizationFixture();
        fixture.Write("languages", languages);
        var errors = new List<string>();
        // The handler has to be attached before the service is created, since the errors are
        // written while the tables load.
        fixture.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        };

        // fr-FR matches neither code, so the current language must come from the fallback to the
        // first entry that was kept.
        var service = fixture.Create(systemLanguage: "fr-FR");

        Assert.Equal([current], service.GetLanguageNames());
        Assert.Equal(current, service.CurrentLanguage);
        // For the repeated name this tells the two entries apart: the shop title is Vietnamese
        // only if the first entry, with code vi, was kept and the later en-US one dropped.
        Assert.Equal("Cửa hàng", service.Translate("shop_title"));
        Assert.Contains(errors, message => message.Contains("left out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_translation_is_left_out_and_the_key_shows()
    {
        using var fixture = new LocalizationFixture();
        fixture.Write("en-US", """{"shop_title":null,"shop_bags":"You have {BAG_AMOUNT} bags"}""");

        var service = fixture.Create();

        Assert.Equal("shop_title", service.Translate("shop_title"));
        Assert.False(service.TryGetTranslation("shop_title", out _));
        // The null costs only its own key; the neighbour in the same table still translates. Its
        // placeholder stays because no parameters are given.
        Assert.Equal("You have {BAG_AMOUNT} bags", service.Translate("shop_bags"));
    }

    [Fact]
    public void A_language_list_with_no_good_entry_gives_no_language_and_no_error_later()
    {
        using var fixture = new LocalizationFixture();
        fixture.Write("languages", """[null]""");

        var service = fixture.Create();

        Assert.Empty(service.GetLanguageNames());
        Assert.Equal("", service.CurrentLanguage);
        Assert.Equal("shop_title", service.Translate("shop_title"));
        Assert.False(service.SetLanguage("Vietnamese"));
    }
}

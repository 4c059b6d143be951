// Property: whatever the language list and the string tables hold, the service starts, every
// language it lists can be made current, and every text it gives can be filled with parameters.
using CsCheck;
using Engine.Localization;
using Engine.Tests.Animation;
using Tests.Support;

namespace Engine.Tests.Localization;

/// <summary>
/// Applies random edits to the game's own language list and string tables, then loads them through
/// a service and uses all that it offers. Each sample writes three damaged files, creates a
/// service, switches to each listed language in turn and translates a fixed set of keys. The
/// samples share one fixture folder, so they must run one after another on a single thread.
/// </summary>
public sealed class LocalizationTableProperties
{
    /// <summary>
    /// The static fields depend on each other from top to bottom, and C# initialises them in that
    /// order: Files needs ContentRoot and Names, and Keys needs Files. Moving one above what it
    /// reads would break the class.
    /// </summary>
    private static readonly string ContentRoot = Path.Combine(SampleContentTests.RepositoryRoot(), "app", "Content", "Localization");

    private static readonly string[] Names = ["languages", "en-US", "vi"];

    private static readonly string[] Files = [.. Names.Select(name => File.ReadAllText(Path.Combine(ContentRoot, name + ".json")))];

    /// <summary>
    /// Keys come from the undamaged English table, so the same ones are asked for however badly a
    /// sample's tables are broken. The two bare braces add keys made of the parameter delimiters.
    /// </summary>
    private static readonly string[] Keys =
        [.. System.Text.Json.JsonDocument.Parse(Files[1]).RootElement.EnumerateObject().Select(entry => entry.Name), "{", "}"];

    [Fact]
    public void Any_language_list_and_string_tables_load_and_translate_without_an_error()
    {
        using var fixture = new LocalizationFixture();
        var gen = Gen.Select(FuzzText.Edits, FuzzText.Edits, FuzzText.Edits);
        gen.Sample((languages, english, vietnamese) =>
        {
            PropertyRuns.Count();
            fixture.Write("languages", FuzzText.Apply(Files[0], languages));
            fixture.Write("en-US", FuzzText.Apply(Files[1], english));
            fixture.Write("vi", FuzzText.Apply(Files[2], vietnamese));

            // A language set in an earlier sample may still be stored in the shared fixture, so
            // the service can also start with a choice that the new list no longer holds.
            var service = fixture.Create();

            var parameters = new LocalizationParameters();
            parameters.Set("BAG_AMOUNT", "3");
            foreach (var language in service.GetLanguageNames())
            {
                // One of the listed names is normally current already, so SetLanguage has to
                // return true for that one too. An empty list simply skips the loop.
                Assert.True(service.SetLanguage(language));
                foreach (var key in Keys)
                {
                    Assert.NotNull(service.Translate(key, parameters));
                }
            }
            Assert.All(service.Languages, language => Assert.Matches("^[A-Za-z]{2,3}(-[A-Za-z0-9]{2,8})*$", language.Code));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(150), threads: 1);
    }
}

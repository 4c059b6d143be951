// Both languages translate the same keys, none is empty, and the parameters match between them.
using System.Text.RegularExpressions;

namespace Content.Tests;

public sealed partial class LocalizationTests
{
    /// <summary>
    /// The parameter names a text may use. A text with a new parameter fails the key comparison
    /// test until its name is added here.
    /// </summary>
    private static readonly string[] KnownParameters = ["DotAnim", "BAG_AMOUNT", "OpenAllTurnLeft", "BuyTurnAmount", "TotalReward", "SaveFolder", "DataFolder"];

    [Fact]
    public void Languages_are_listed_english_first()
    {
        using var doc = ContentFolder.Json("Localization/languages.json");
        // The list is built in full while the document is open, since its elements cannot be read
        // after disposal.
        var list = doc.RootElement.EnumerateArray().Select(e => (e.GetProperty("name").GetString(), e.GetProperty("code").GetString())).ToList();
        Assert.Equal([("English (United States)", "en-US"), ("Vietnamese", "vi")], list);
    }

    [Fact]
    public void Both_languages_have_the_same_keys_and_parameters_and_no_empty_text()
    {
        var en = Load("en-US");
        var vi = Load("vi");
        // Comes before the loop so that a key missing in one language fails here as a clear
        // difference, and vi[key] below finds every key.
        Assert.Equal(en.Keys.Order(StringComparer.Ordinal), vi.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, text) in en)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"en-US {key} is empty");
            Assert.False(string.IsNullOrWhiteSpace(vi[key]), $"vi {key} is empty");
            // Both lists are sorted, so a translation may move its parameters around, but each
            // must occur equally often in both.
            Assert.Equal(Parameters(text), Parameters(vi[key]));
            // Checking the English names is enough, as the line above has shown the Vietnamese
            // ones to be equal.
            Assert.All(Parameters(text), p => Assert.Contains(p, KnownParameters));
        }
    }

    [Theory]
    [InlineData("loading_text", "DotAnim")]
    [InlineData("round_bonus_bags", "BAG_AMOUNT")]
    [InlineData("shop_turn_left", "OpenAllTurnLeft")]
    [InlineData("shop_turn_offer", "BuyTurnAmount")]
    [InlineData("complete_total", "TotalReward")]
    [InlineData("complete_total_one", "TotalReward")]
    [InlineData("save_problem_message", "SaveFolder")]
    [InlineData("data_folder_in_use", "DataFolder")]
    public void Parameterised_texts_carry_their_parameter(string key, string parameter)
    {
        Assert.Contains(parameter, Parameters(Load("en-US")[key]));
    }

    /// <summary>
    /// A JSON null becomes an empty text, which the test for empty texts then reports. A key
    /// written twice in the file makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> Load(string code)
    {
        using var doc = ContentFolder.Json($"Localization/{code}.json");
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
    }

    private static List<string> Parameters(string text) => Braces().Matches(text).Select(m => m.Groups[1].Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Captures the name between two braces: "{TotalReward}" gives "TotalReward". Empty braces do
    /// not match.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Braces();
}

// Text matching, word splitting, capitalising and tolerant parsing.
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Pins down the text helpers through tables of inputs and expected results, with no host or shared
/// state. Rows for null, empty and malformed text fix which helpers tolerate bad input and which
/// one throws.
/// </summary>
public sealed class StringExtensionTests
{
    /// <summary>
    /// The value 9 is not a named rule. Its two rows show it falling back to an exact match, not to
    /// a partial one.
    /// </summary>
    [Theory]
    [InlineData("Button", "Button", EStringMatchType.Exactly, true)]
    [InlineData("Button", "button", EStringMatchType.Exactly, false)]
    [InlineData("Button", "button", EStringMatchType.Exactly_IgnoreCase, true)]
    [InlineData("PlayButton", "Button", EStringMatchType.Contains, true)]
    [InlineData("PlayButton", "button", EStringMatchType.Contains, false)]
    [InlineData("PlayButton", "BUTTON", EStringMatchType.Contains_IgnoreCase, true)]
    [InlineData("PlayButton", "Button", (EStringMatchType)9, false)]
    [InlineData("Button", "Button", (EStringMatchType)9, true)]
    public void Texts_match_by_the_chosen_rule_and_an_unknown_rule_matches_exactly(string text, string compared, EStringMatchType type, bool match)
    {
        Assert.Equal(match, text.IsMatchWith(compared, type));
    }

    /// <summary>
    /// A run of capitals stays together until the one that begins the next word, so "IOStream"
    /// splits before the S and "PlayerID" keeps its ending whole.
    /// </summary>
    [Theory]
    [InlineData("HelloWorld", "Hello World")]
    [InlineData("helloWorld", "Hello World")]
    [InlineData("IOStream", "IO Stream")]
    [InlineData("PlayerID", "Player ID")]
    [InlineData("x", "X")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Camel_case_splits_into_words_with_a_capital_first(string? text, string? expected) =>
        Assert.Equal(expected, text.SplitCamelCase());

    [Theory]
    [InlineData("coin", "Coin")]
    [InlineData("Coin", "Coin")]
    [InlineData("", "")]
    [InlineData("đồng", "Đồng")]
    public void The_first_character_is_capitalised(string text, string expected) => Assert.Equal(expected, text.CapitalizeFirstChar());

    /// <summary>
    /// An extension method receives null as an ordinary argument, so the call itself succeeds and
    /// the method must reject it.
    /// </summary>
    [Fact]
    public void Capitalising_a_missing_text_is_an_argument_error() => Assert.Throws<ArgumentNullException>(() => ((string)null!).CapitalizeFirstChar());

    /// <summary>
    /// A result of 42 means parsing failed. Spaces and a sign are accepted; group separators,
    /// fractions and 2147483648, one above the largest int, are not.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -7 ", -7)]
    [InlineData("1,000", 42)]
    [InlineData("1.5", 42)]
    [InlineData("", 42)]
    [InlineData(null, 42)]
    [InlineData("2147483648", 42)]
    public void Integers_parse_in_the_invariant_culture_or_give_the_default(string? text, int expected) =>
        Assert.Equal(expected, text.ParseToInt(42));

    /// <summary>
    /// "1,5" must give the default and not 15, so the comma may not be read as a group separator.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("-2e3", -2000f)]
    [InlineData("1,5", -1f)]
    [InlineData("abc", -1f)]
    [InlineData(null, -1f)]
    public void Floats_parse_with_a_dot_or_give_the_default(string? text, float expected) =>
        Assert.Equal(expected, text.ParseToFloat(-1f));

    /// <summary>
    /// Add is the default passed in, so rows expecting it are those where no name matched.
    /// </summary>
    [Theory]
    [InlineData("Multiply", false, ColoringMode.Multiply)]
    [InlineData("multiply", false, ColoringMode.Add)]
    [InlineData("multiply", true, ColoringMode.Multiply)]
    [InlineData("", true, ColoringMode.Add)]
    public void Enumerations_parse_by_name_with_or_without_case(string text, bool ignoreCase, ColoringMode expected) =>
        Assert.Equal(expected, text.ParseToEnum(ColoringMode.Add, ignoreCase));
}

// The named colour table and colouring by mode.
using System.Reflection;
using Engine.Rendering;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Checks the named colours, Colorize and the small colour adjustments of ColorHelper. The table is
/// compared with the class's own public Color fields, found by reflection, so names and indexes
/// must stay in step. The Colorize cases share Source and Target, with the goals worked out by
/// hand. The random test builds its own FrameworkHost, and the others run without one.
/// </summary>
public sealed class ColorHelperTests
{
    /// <summary>
    /// The alphas 0.8 and 0.5 differ so that a goal shows where its alpha came from: 0.4 is the
    /// product, 0.5 the target's, 0.8 the source's and 1.3 the sum.
    /// </summary>
    private static readonly Color Source = new(0.5f, 0.5f, 0.5f, 0.8f);
    private static readonly Color Target = new(1f, 0f, 0f, 0.5f);

    /// <summary>
    /// The table holds indexes 0 to 139. On both sides of it the colour is white, and only the
    /// returned bool says that the index was outside.
    /// </summary>
    [Theory]
    [InlineData(0, "#F0F8FF", true)]
    [InlineData(12, "#DEB887", true)]
    [InlineData(66, "#FAFAD2", true)]
    [InlineData(139, "#9ACD32", true)]
    [InlineData(140, "#FFFFFF", false)]
    [InlineData(-1, "#FFFFFF", false)]
    public void Colours_are_found_by_index_and_white_stands_outside_the_table(int index, string hex, bool inside)
    {
        Assert.Equal(Color.FromHex(hex), ColorHelper.GetColorAt(index));
        Assert.Equal(inside, ColorHelper.TryGetColorAt(index, out var color));
        Assert.Equal(Color.FromHex(hex), color);
    }

    [Fact]
    public void The_table_holds_the_named_fields_alphabetically()
    {
        var names = typeof(ColorHelper).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static field => field.FieldType == typeof(Color)).Select(static field => field.Name).ToList();

        Assert.Equal(140, names.Count);
        Assert.Equal("AliceBlue", names[0]);
        Assert.Equal("YellowGreen", names[^1]);
        // The sort key reads Goldenod as Goldenrod, so such a field is placed by that spelling
        // while its declared name is what gets compared. A new colour must go in at its
        // alphabetical place.
        Assert.Equal(names.OrderBy(static name => name.Replace("Goldenod", "Goldenrod", StringComparison.Ordinal), StringComparer.OrdinalIgnoreCase), names);
        for (int i = 0; i < names.Count; i++)
        {
            Assert.Equal((Color)typeof(ColorHelper).GetField(names[i])!.GetValue(null)!, ColorHelper.GetColorAt(i));
        }
    }

    /// <summary>
    /// Tint and Multiply agree for this grey source: 0.5 times 1 or 0, with alpha 0.8 * 0.5 = 0.4.
    /// Add passes 1 without clamping, and the cast value 7 has white as its goal.
    /// </summary>
    public static TheoryData<ColoringMode, Color> Goals => new()
    {
        { ColoringMode.Tint, new Color(0.5f, 0f, 0f, 0.4f) },
        { ColoringMode.Multiply, new Color(0.5f, 0f, 0f, 0.4f) },
        { ColoringMode.Replace, Target },
        { ColoringMode.ReplaceKeepAlpha, Target with { A = 0.8f } },
        { ColoringMode.Add, new Color(1.5f, 0.5f, 0.5f, 1.3f) },
        { (ColoringMode)7, Color.White },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Each_mode_colours_towards_its_goal_by_the_clamped_amount(ColoringMode mode, Color goal)
    {
        AssertClose(goal, ColorHelper.Colorize(Source, Target, mode, 1f));
        // An amount above 1 counts as 1 and one below 0 counts as 0; in between, the result moves
        // in a straight line from the source to the goal.
        AssertClose(goal, ColorHelper.Colorize(Source, Target, mode, 3f));
        AssertClose(Source, ColorHelper.Colorize(Source, Target, mode, -1f));
        AssertClose(Color.Lerp(Source, goal, 0.25f), ColorHelper.Colorize(Source, Target, mode, 0.25f));
    }

    [Fact]
    public void Tint_keeps_the_targets_hue_and_lets_the_value_pass_one()
    {
        var bright = new Color(2f, 2f, 2f);
        var teal = new Color(0f, 0.5f, 0.5f);

        // The source value 2 scales teal's 0.5 up to 1. Clamping the source to 1 beforehand would
        // leave 0.5.
        AssertClose(new Color(0f, 1f, 1f), ColorHelper.Colorize(bright, teal, ColoringMode.Tint, 1f));
    }

    [Fact]
    public void Lighter_and_darker_shift_the_channels_without_clamping()
    {
        // The shift is 0.0625, a sixteenth, which a float holds exactly, so plain equality works
        // here. Alpha stays at 0.3.
        Assert.Equal(new Color(1.0625f, 0.0625f, 0.5625f, 0.3f), ColorHelper.GetLighterColor(new Color(1f, 0f, 0.5f, 0.3f)));
        Assert.Equal(new Color(-0.0625f, 0.9375f, 0.4375f, 0.3f), ColorHelper.GetDarkerColor(new Color(0f, 1f, 0.5f, 0.3f)));
    }

    [Fact]
    public void Random_colours_stay_in_range()
    {
        using var world = new Support.FrameworkHost();
        for (int i = 0; i < 100; i++)
        {
            var color = ColorHelper.GetRandomColor(Color.Black, 0.2f, 0.4f);
            Assert.All(new[] { color.R, color.G, color.B, color.A }, channel => Assert.InRange(channel, 0.2f, 0.4f));
            // IndexOf gives -1 for a colour that is not in the palette, and TryGetColorAt then
            // returns false, so this proves that the random colour comes from the table.
            Assert.True(ColorHelper.TryGetColorAt(Array.IndexOf(Palette(), ColorHelper.RandomColor()), out _));
        }
    }

    private static Color[] Palette() => [.. Enumerable.Range(0, 140).Select(ColorHelper.GetColorAt)];

    /// <summary>
    /// The tolerance covers the summed differences of all four channels, not each channel by
    /// itself.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-4f,
            $"expected {expected}, got {actual}");
}

// The report's histograms show counts, shares and durations: their axes start at zero, and the
// steps still rise from zero at the first bin.
using DivavAro.Tools.Economy;

namespace Economy.Tests;

public sealed class PlotsTests
{
    [Theory]
    [InlineData(new double[] { 0, 0, 1, 3 }, 1)]
    [InlineData(new double[] { 14.2, 14.9, 15.5, 17.1 }, 1)]
    [InlineData(new double[] { 2 }, 0.5)]
    public void Neither_axis_runs_below_zero(double[] values, double binWidth)
    {
        using var plot = Plots.Build("title", "x", [("series", values)], binWidth);

        var limits = plot.Axes.GetLimits();

        Assert.Equal(0, limits.Bottom);
        Assert.True(limits.Left >= 0, $"The x axis starts at {limits.Left}.");
        Assert.True(limits.Left <= Math.Floor(values.Min() / binWidth) * binWidth && limits.Right >= values.Max(), $"{limits.Left}..{limits.Right} does not show every value.");
        Assert.True(limits.Top >= 100.0 / values.Length, $"The top {limits.Top} cuts the highest step.");
    }
}

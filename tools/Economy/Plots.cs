// Plots: the report's distributions as PNG pictures: step histograms of one value, one line per
// series, so that several packs or players read on one chart. Every value they show is a count,
// a share or a duration, so neither axis runs below zero.
using ScottPlot;

namespace DivavAro.Tools.Economy;

internal static class Plots
{
    private const int WIDTH = 900;
    private const int HEIGHT = 500;

    /// <summary>Writes a histogram of every series in <paramref name="series"/> (name and values) to <paramref name="path"/>.</summary>
    public static void Histogram(string path, string title, string xLabel, IReadOnlyList<(string Name, IReadOnlyCollection<double> Values)> series, double binWidth)
    {
        using var plot = Build(title, xLabel, series, binWidth);
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    /// <summary>The histogram's plot, its axes fitted to the steps and starting at zero.</summary>
    public static Plot Build(string title, string xLabel, IReadOnlyList<(string Name, IReadOnlyCollection<double> Values)> series, double binWidth)
    {
        ArgumentNullException.ThrowIfNull(series);
        var plot = new Plot();
        foreach (var (name, values) in series)
        {
            if (values.Count == 0)
            {
                continue;
            }
            var (xs, ys) = Bins(values, binWidth);
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = name;
            line.MarkerSize = 0;
            line.LineWidth = 2;
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel("share of samples (%)");
        plot.ShowLegend(Alignment.UpperRight);
        plot.Axes.AutoScale();
        var fitted = plot.Axes.GetLimits();
        plot.Axes.SetLimits(Math.Max(0, fitted.Left), fitted.Right, 0, fitted.Top);
        return plot;
    }

    // The steps: a rise from zero at the first bin's start, the percentage of the values in each
    // bin from its start, and the fall to zero at the last bin's end.
    private static (double[] Xs, double[] Ys) Bins(IReadOnlyCollection<double> values, double binWidth)
    {
        double min = Math.Floor(values.Min() / binWidth) * binWidth;
        int count = (int)Math.Floor((values.Max() - min) / binWidth) + 1;
        var shares = new double[count + 2];
        foreach (double value in values)
        {
            shares[1 + (int)Math.Floor((value - min) / binWidth)] += 100.0 / values.Count;
        }
        var xs = new double[count + 2];
        xs[0] = min;
        for (int i = 1; i < xs.Length; i++)
        {
            xs[i] = min + (i - 1) * binWidth;
        }
        return (xs, shares);
    }
}

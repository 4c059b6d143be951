// Plots: the report's distributions as PNG pictures: step histograms of one value, one line per
// series, so that several packs or players read on one chart.
using ScottPlot;

namespace DivavAro.Tools.Economy;

internal static class Plots
{
    private const int WIDTH = 900;
    private const int HEIGHT = 500;

    /// <summary>Writes a histogram of every series in <paramref name="series"/> (name and values) to <paramref name="path"/>.</summary>
    public static void Histogram(string path, string title, string xLabel, IReadOnlyList<(string Name, IReadOnlyCollection<double> Values)> series, double binWidth)
    {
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
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    // Bin starts and the percentage of the values in each bin, with an empty bin on either side so
    // the steps close at zero.
    private static (double[] Xs, double[] Ys) Bins(IReadOnlyCollection<double> values, double binWidth)
    {
        double min = Math.Floor(values.Min() / binWidth) * binWidth;
        int count = (int)Math.Floor((values.Max() - min) / binWidth) + 1;
        var counts = new double[count + 2];
        foreach (double value in values)
        {
            counts[1 + (int)Math.Floor((value - min) / binWidth)]++;
        }
        var xs = new double[count + 2];
        for (int i = 0; i < xs.Length; i++)
        {
            xs[i] = min + (i - 1) * binWidth;
            counts[i] = 100 * counts[i] / values.Count;
        }
        return (xs, counts);
    }
}

// Plots: the page's charts as PNG pictures: sessions per day, the tutorial funnel and adverts
// watched per game, each a bar chart over the store's figures.
using System.Globalization;
using ScottPlot;

namespace DivavAro.Tools.LiveOps;

internal static class Plots
{
    private const int WIDTH = 720;
    private const int HEIGHT = 360;

    public static byte[] Sessions(IReadOnlyList<(DateOnly Day, int Sessions)> days) =>
        Bars("Sessions per day (UTC)", "sessions", counts: true, [.. days.Select(day => (Label(day.Day), (double)day.Sessions))]);

    public static byte[] Funnel(IReadOnlyList<(string Step, long Installs)> steps) =>
        Bars("Tutorial funnel", "installs", counts: true, [.. steps.Select(step => (step.Step, (double)step.Installs))]);

    public static byte[] AdvertsPerGame(IReadOnlyList<(DateOnly Day, long Games, long Adverts)> days) =>
        Bars("Adverts watched per game (UTC days)", "adverts per game", counts: false,
            [.. days.Select(day => (Label(day.Day), day.Games == 0 ? 0 : (double)day.Adverts / day.Games))]);

    // Counts are ticked at whole numbers only, so a chart of ones does not read 0.1, 0.2, ….
    private static byte[] Bars(string title, string yLabel, bool counts, IReadOnlyList<(string Label, double Value)> bars)
    {
        using var plot = new Plot();
        var values = bars.Select(bar => bar.Value).ToArray();
        plot.Add.Bars(values);
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, bars.Count).Select(i => (double)i)], [.. bars.Select(bar => bar.Label)]);
        plot.Title(title);
        plot.YLabel(yLabel);
        // Every figure is a count or a ratio: the axis starts at zero, and an empty chart still has a scale.
        plot.Axes.SetLimitsY(0, Math.Max(1, values.DefaultIfEmpty(0).Max() * 1.1));
        if (counts)
        {
            plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        }
        return plot.GetImageBytes(WIDTH, HEIGHT, ImageFormat.Png);
    }

    private static string Label(DateOnly day) => day.ToString("MM-dd", CultureInfo.InvariantCulture);
}

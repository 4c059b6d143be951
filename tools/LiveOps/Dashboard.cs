// Dashboard: the one page of the server: today's events by name (UTC day) and the three charts.
using System.Globalization;
using System.Net;
using System.Text;

namespace DivavAro.Tools.LiveOps;

/// <summary>
/// Builds the HTML page from figures its caller has already read; it queries nothing itself. The
/// text grows in one builder: head and style, the table of counts or a line saying there are none,
/// then the dropped total and the charts. The charts are only image links, so the browser fetches
/// each in a request of its own.
/// </summary>
internal static class Dashboard
{
    /// <summary>How many days back the charts reach, today included.</summary>
    public const int ChartDays = 14;

    public static string Page(DateOnly today, IReadOnlyList<(string Name, long Count)> counts, long dropped)
    {
        var html = new StringBuilder();
        // With two dollar signs only doubled braces are filled in, so the single braces of the
        // style rules stay text.
        html.Append(CultureInfo.InvariantCulture, $$"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>LiveOps {{today:yyyy-MM-dd}}</title>
            <style>
            body { font-family: sans-serif; margin: 2em; background: #fff8ef; color: #3a2a20; }
            table { border-collapse: collapse; }
            td, th { padding: .2em .8em; border-bottom: 1px solid #e6d5c3; text-align: left; }
            td.n { text-align: right; }
            img { display: block; margin: 1em 0; }
            </style></head><body>
            <h1>Events of {{today:yyyy-MM-dd}} (UTC)</h1>
            """);
        if (counts.Count == 0)
        {
            html.Append("<p>No events today.</p>");
        }
        else
        {
            html.Append("<table><tr><th>event</th><th>count</th></tr>");
            foreach (var (name, count) in counts)
            {
                // Names come from posted batches, so they are encoded: "a<b" is shown as typed
                // instead of opening a tag.
                html.Append(CultureInfo.InvariantCulture, $"<tr><td>{WebUtility.HtmlEncode(name)}</td><td class=\"n\">{count}</td></tr>");
            }
            html.Append("</table>");
        }
        // The caller passes a total over all days, unlike the table, which covers today.
        html.Append(CultureInfo.InvariantCulture, $"<p>Events dropped unsent on the devices, as reported: {dropped}.</p>");
        // These paths must match the chart routes that LiveOpsServer maps.
        html.Append("""
            <h2>Charts</h2>
            <img src="/plots/sessions.png" alt="Sessions per day">
            <img src="/plots/tutorial.png" alt="Tutorial funnel">
            <img src="/plots/adverts.png" alt="Adverts watched per game">
            </body></html>
            """);
        return html.ToString();
    }
}

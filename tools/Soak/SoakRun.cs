// SoakRun: the soak's games one after another on one data folder, each in a run of its own (so
// every game starts with a restart), and the invariants checked after each:
// coins after = coins before - spent + paid; the collection grows by the items drawn (the payout
// counts one coin per item); bags, turns and coins never negative; the saved file equals memory;
// a restart reads back exactly the saved file.
using System.Diagnostics;
using System.Globalization;
using DivavAro.SaveData;

namespace DivavAro.Tools.Soak;

internal sealed class SoakRun(string contentDirectory, int seed, bool adverts = false)
{
    /// <summary>The stand-ins' options with adverts on: a patchy network (loads that find nothing,
    /// shows that fail) and a player in a region that asks for consent, so that the first start
    /// shows the consent form. An odd seed has the rewarded video report its reward after its close.</summary>
    public static string AdvertOptions(int seed) => string.Create(CultureInfo.InvariantCulture, $$$"""
        {"ads":{"rewardAfterClose":{{{(seed % 2 != 0 ? "true" : "false")}}},
          "interstitial":{"fillRate":0.7,"displayFailureRate":0.1},
          "rewarded":{"fillRate":0.7,"displayFailureRate":0.1},
          "googleInterstitial":{"fillRate":0.7,"displayFailureRate":0.1},
          "appOpen":{"fillRate":0.7,"displayFailureRate":0.1}},
         "consent":{"region":"EEA"}}
        """);

    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-soak", Guid.NewGuid().ToString("N"));
    private readonly SoakAdvertCounts? _adverts = adverts ? new SoakAdvertCounts() : null;

    public SoakReport Play(int games, TextWriter log)
    {
        var report = new SoakReport(games, seed) { Adverts = _adverts };
        var clock = Stopwatch.StartNew();
        if (_adverts is not null)
        {
            Directory.CreateDirectory(Path.Combine(_dataDirectory, "Sdk"));
            File.WriteAllText(Path.Combine(_dataDirectory, "Sdk", "options.json"), AdvertOptions(seed));
        }
        BecomeReturningPlayer();
        string saved = "";
        for (int i = 0; i < games; i++)
        {
            int violations = report.Violations.Count;
            saved = PlayOne(i, saved, report);
            foreach (var violation in report.Violations.Skip(violations))
            {
                log.WriteLine(violation);
            }
            if ((i + 1) % 50 == 0)
            {
                log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{i + 1} games, {report.Violations.Count} violations, {clock.Elapsed.TotalSeconds:F0} s"));
            }
        }
        report.Seconds = clock.Elapsed.TotalSeconds;
        Directory.Delete(_dataDirectory, recursive: true);
        return report;
    }

    // The soak plays the returning player's game: the first-play tutorials are their own tests.
    private void BecomeReturningPlayer()
    {
        using var session = new SoakSession(_dataDirectory, contentDirectory, seed, _adverts);
        var user = UserData.I!;
        user.IsDoneTearDurirIziTutorial = true;
        user.IsDoneOpenAllTutorial = true;
    }

    private string PlayOne(int index, string savedBefore, SoakReport report)
    {
        using var session = new SoakSession(_dataDirectory, contentDirectory, seed + index, _adverts);
        var before = SoakRecords.InMemory();
        var advertsBefore = (_adverts?.AppOpensFollowingAnAdvert ?? 0, _adverts?.AppOpensOverConsent ?? 0);
        string where = $"game {index} (seed {seed + index})";
        if (savedBefore.Length > 0 && before.Texts != savedBefore)
        {
            report.Violations.Add($"{where}: the restart differs from the saved file:\n  saved  {savedBefore}\n  loaded {before.Texts}");
        }

        SoakGame game;
        try
        {
            game = new SoakPlayer(session.Headless, new Random(seed + index), _adverts is not null).Play();
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            report.Violations.Add($"{where}: {exception.Message} {Where(exception)}; open: {OpenViews()}");
            return "";
        }
        session.Headless.RunFor(6);

        var after = SoakRecords.InMemory();
        string saved = SoakRecords.Saved(session.SavePath);
        report.Add(game);
        Check(report, where, before.Coin - game.Spent + game.Paid == after.Coin,
            $"coins {before.Coin} - spent {game.Spent} + paid {game.Paid} != {after.Coin}");
        Check(report, where, after.Collected - before.Collected == game.Paid,
            $"the collection grew by {after.Collected - before.Collected}, the game drew {game.Paid} items");
        Check(report, where, game.NegativeCounts.Count == 0 && after.Coin >= 0 && after.OpenAllTurnLeft >= 0,
            "a count went negative: " + string.Join("; ", game.NegativeCounts));
        Check(report, where, saved == after.Texts, $"the saved file differs from memory:\n  saved  {saved}\n  memory {after.Texts}");
        if (_adverts is { } counts)
        {
            Check(report, where, counts.AppOpensFollowingAnAdvert == advertsBefore.Item1,
                $"an app-open advert came less than {SoakAdverts.FOLLOW_SECONDS} s after another full-screen advert closed");
            Check(report, where, counts.AppOpensOverConsent == advertsBefore.Item2, "an app-open advert showed over the unanswered consent form");
        }
        return saved;
    }

    // The soak step that waited in vain, from the stack.
    private static string Where(Exception exception) =>
        string.Join(" ", (exception.StackTrace ?? "").Split('\n').Select(line => line.Trim()).Where(line => line.Contains("SoakPlayer.", StringComparison.Ordinal)).Take(3));

    private static string OpenViews() => string.Join(", ", Halvex.UIManager.I?.GetAllOpenedViews().Select(view => view.Identifier) ?? []);

    private static void Check(SoakReport report, string where, bool holds, string violation)
    {
        if (!holds)
        {
            report.Violations.Add($"{where}: {violation}");
        }
    }
}

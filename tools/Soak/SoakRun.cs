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

    /// <summary>With adverts on, every this many games the player is asked for consent again.</summary>
    public const int CONSENT_AGAIN_EVERY = 10;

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
        BecomeReturningPlayer(report);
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
    private void BecomeReturningPlayer(SoakReport report)
    {
        const string where = "the first start";
        var faults = AdvertFaults();
        if (Start(seed, where, report) is { } session)
        {
            using (session)
            {
                var user = UserData.I!;
                user.IsDoneTearDurirIziTutorial = true;
                user.IsDoneOpenAllTutorial = true;
            }
        }
        CheckAdverts(report, where, faults);
    }

    private string PlayOne(int index, string savedBefore, SoakReport report)
    {
        if (_adverts is not null && index % CONSENT_AGAIN_EVERY == CONSENT_AGAIN_EVERY - 1)
        {
            ForgetConsent();
        }
        string where = $"game {index} (seed {seed + index})";
        var faults = AdvertFaults();
        string saved = "";
        if (Start(seed + index, where, report) is { } session)
        {
            using (session)
            {
                saved = Play(session, index, where, savedBefore, report);
            }
        }
        CheckAdverts(report, where, faults);
        return saved;
    }

    // A start that never reaches the theme menu is a stall like any other.
    private SoakSession? Start(int runSeed, string where, SoakReport report)
    {
        try
        {
            return new SoakSession(_dataDirectory, contentDirectory, runSeed, _adverts);
        }
        catch (TimeoutException exception)
        {
            report.Violations.Add($"{where}: {exception.Message}");
            return null;
        }
    }

    private string Play(SoakSession session, int index, string where, string savedBefore, SoakReport report)
    {
        var before = SoakRecords.InMemory();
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
            report.Violations.Add($"{where}: {exception.Message} {Where(exception)}; open: {SoakSession.OpenViews()}");
            return "";
        }
        session.Headless.RunFor(6);

        var after = SoakRecords.InMemory();
        string saved = SoakRecords.Saved(session.SavePath);
        report.Add(game);
        Check(report, where, before.Coin - game.Spent + game.Paid == after.Coin,
            $"coins {before.Coin} - spent {game.Spent} + paid {game.Paid} != {after.Coin}");
        Check(report, where, after.Collected - before.Collected == game.Drawn,
            $"the collection grew by {after.Collected - before.Collected}, the game drew {game.Drawn} items");
        Check(report, where, game.NegativeCounts.Count == 0 && after.Coin >= 0 && after.OpenAllTurnLeft >= 0,
            "a count went negative: " + string.Join("; ", game.NegativeCounts));
        Check(report, where, saved == after.Texts, $"the saved file differs from memory:\n  saved  {saved}\n  memory {after.Texts}");
        return saved;
    }

    private (int Following, int OverConsent) AdvertFaults() => (_adverts?.AppOpensFollowingAnAdvert ?? 0, _adverts?.AppOpensOverConsent ?? 0);

    // The advert rules hold from the start of the run (its boot, consent form and start-up advert
    // included) to its end.
    private void CheckAdverts(SoakReport report, string where, (int Following, int OverConsent) before)
    {
        var now = AdvertFaults();
        Check(report, where, now.Following == before.Following,
            $"an app-open advert came less than {SoakAdverts.FOLLOW_SECONDS} s after another full-screen advert closed");
        Check(report, where, now.OverConsent == before.OverConsent, "an app-open advert showed over the unanswered consent form");
    }

    // The consent platform asks again when it holds no answer, as it does when the one it held runs out.
    private void ForgetConsent() => File.Delete(Path.Combine(_dataDirectory, "Sdk", "consent.json"));

    // The soak step that waited in vain, from the stack.
    private static string Where(Exception exception) =>
        string.Join(" ", (exception.StackTrace ?? "").Split('\n').Select(line => line.Trim()).Where(line => line.Contains("SoakPlayer.", StringComparison.Ordinal)).Take(3));

    private static void Check(SoakReport report, string where, bool holds, string violation)
    {
        if (!holds)
        {
            report.Violations.Add($"{where}: {violation}");
        }
    }
}

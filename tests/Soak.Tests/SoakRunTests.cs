// A short soak of seeded games on the real content plays every game out and breaks no invariant,
// with adverts off and on.
using DivavAro.Tools.Soak;

namespace Soak.Tests;

public sealed class SoakRunTests
{
    [Fact]
    public void Three_seeded_games_play_out_with_every_invariant_holding()
    {
        var report = new SoakRun(Path.Combine(AppContext.BaseDirectory, "Content"), seed: 11).Play(3, TextWriter.Null);

        Assert.True(report.Violations.Count == 0, report.Summary());
        Assert.Equal(3, report.Played);
        Assert.True(report.BagsTorn > 0 && report.ItemsDrawn >= report.BagsTorn, report.Summary());
    }

    [Fact]
    public void Seeded_games_with_adverts_on_play_out_with_the_adverts_watched_and_every_invariant_holding()
    {
        var report = new SoakRun(Path.Combine(AppContext.BaseDirectory, "Content"), seed: 11, adverts: true).Play(4, TextWriter.Null);

        Assert.True(report.Violations.Count == 0, report.Summary());
        Assert.Equal(4, report.Played);
        Assert.True(report.Adverts is { Interstitials: > 0, AppOpens: > 0, ConsentsGiven: 1 }, report.Summary());
    }
}

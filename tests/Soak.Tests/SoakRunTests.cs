// A short soak of seeded games on the real content plays every game out and breaks no invariant.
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
}

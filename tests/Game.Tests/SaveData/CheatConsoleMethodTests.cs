// The coin cheat: bounded amounts, and a balance that stops at the largest int instead of wrapping.
using DivavAro.Config;
using DivavAro.Utils;

namespace Game.Tests.SaveData;

/// <summary>
/// Runs the cheat line through the real console against a loaded player record, and checks both
/// whether the line was accepted and the balance it leaves.
/// </summary>
public sealed class CheatConsoleMethodTests
{
    /// <summary>
    /// Amounts from 1 to 1000000000 pass. 2147483000 plus 1000000000 would be 3147483000, so the
    /// balance stops at 2147483647; a refused line leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "cheat.coin 5", true, 5)]
    [InlineData(2147483647, "cheat.coin 1", true, 2147483647)]
    [InlineData(2147483000, "cheat.coin 1000000000", true, 2147483647)]
    [InlineData(10, "cheat.coin -5", false, 10)]
    [InlineData(10, "cheat.coin 0", false, 10)]
    [InlineData(10, "cheat.coin 1000000001", false, 10)]
    [InlineData(10, "cheat.coin 2147483648", false, 10)]
    public void The_cheat_adds_bounded_amounts_and_saturates(int before, string line, bool accepted, int after)
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        fixture.Load("", "");
        // Set after Load, which would otherwise replace the balance.
        fixture.User.Coin = before;
        var console = fixture.Headless.Host.Console;
        console.AddCommandsOf(typeof(CheatConsoleMethod));

        Assert.Equal(accepted, console.Execute(line));
        Assert.Equal(after, fixture.User.Coin);
    }
}

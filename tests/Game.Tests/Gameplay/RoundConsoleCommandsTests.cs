// The developer console's round command: starts a game for a theme, a bag count and a wish.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Utils;
using Engine.DevConsole;

namespace Game.Tests.Gameplay;

public sealed class RoundConsoleCommandsTests
{
    [Fact]
    public void The_command_starts_a_round_with_the_theme_bags_and_wish_and_replaces_one_under_way()
    {
        using var round = new RoundFixture(bags: 0, start: false);
        var console = DeveloperConsole.For(round.Host);
        console.AddCommandsOf(typeof(RoundConsoleCommands));

        Assert.True(console.Execute("round.start Theme_3 2 4"));
        Assert.True(console.Execute("round.start theme_3 4 2"));

        Assert.Equal(EGameState.Playing, round.Controller.CurGameState.Value);
        Assert.Equal(4, round.Controller.BagController.BagAvailable);
        Assert.Equal(DrawScript.IdOf('B'), round.Items.CurWishId);
        Assert.Equal(DrawScript.Theme, round.Items.CurTheme);
        Assert.Equal(2, round.Opened.Count(path => path == Define.UIName.GAMEPLAY_MENU));
        Assert.True(round.IsShown(Define.UIName.GAMEPLAY_MENU));
    }

    [Theory]
    [InlineData("round.start Theme_3 0")]
    [InlineData("round.start Theme_3 3 5")]
    [InlineData("round.start Theme_6 3")]
    [InlineData("round.start Theme_9 3")]
    [InlineData("round.start Theme_3 101")]
    [InlineData("round.start Theme_3 2147483647")]
    public void A_round_that_cannot_be_played_is_refused_and_nothing_starts(string line)
    {
        using var round = new RoundFixture(bags: 0, start: false);
        var console = DeveloperConsole.For(round.Host);
        console.AddCommandsOf(typeof(RoundConsoleCommands));

        Assert.False(console.Execute(line));
        Assert.Equal(EGameState.None, round.Controller.CurGameState.Value);
        Assert.Empty(round.Opened);
    }
}

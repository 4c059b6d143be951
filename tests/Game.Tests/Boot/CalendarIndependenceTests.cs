// The same seed gives the same game whatever the calendar says: the month's reminders (how many
// depends on the day and hour of the start) and the stand-in advert networks draw from streams
// of their own, so the game's generator is where every other start leaves it.
using DivavAro.Core;
using Halvex;
using Sdk.Notifications;

namespace Game.Tests.Boot;

public sealed class CalendarIndependenceTests
{
    private static readonly Lazy<(int Reminders, uint[] Draws)> Reference = new(() => BootAndDraw(Engine.Hosting.HeadlessHost.DefaultLocalStart));

    // Month ends on a weekday and on a weekend, weekends, a leap day, New Year's Eve late evening.
    [Theory]
    [InlineData("2026-11-30 12:00")]
    [InlineData("2026-12-31 12:00")]
    [InlineData("2026-12-31 23:45")]
    [InlineData("2027-01-02 10:30")]
    [InlineData("2027-01-31 21:15")]
    [InlineData("2028-02-29 15:00")]
    [InlineData("2027-03-01 00:05")]
    public void A_start_on_any_date_and_hour_leaves_the_game_the_same_draws(string start)
    {
        var (reminders, draws) = BootAndDraw(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture));

        Assert.NotEqual(Reference.Value.Reminders, reminders);
        Assert.Equal(Reference.Value.Draws, draws);
    }

    // Boots a new player with the stand-in advert networks up to the theme menu and takes the
    // game's next draws.
    private static (int Reminders, uint[] Draws) BootAndDraw(DateTime localStart)
    {
        using var boot = new BootFixture(adsDevelopmentSwitch: false, localStart: localStart);
        boot.Boot();
        boot.Headless.RunUntil(() => UIManager.I?.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _) == true, 30);
        boot.Headless.RunFor(5);
        int reminders = boot.Host.Scenes.FindObjectOfType<NotificationsManager>()!.Scheduled.Count;
        return (reminders, [.. Enumerable.Range(0, 8).Select(_ => boot.Host.Random.NextUInt())]);
    }
}

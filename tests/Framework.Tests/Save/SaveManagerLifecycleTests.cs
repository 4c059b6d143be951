// When the manager saves on its own: every interval of real time, once per trip to the background, at quit.
using Halvex;

namespace Framework.Tests.Save;

/// <summary>
/// Drives a loaded manager through the host's clock, focus, pause and quit signals and counts saves
/// through the static SaveManager.OnSave. The constructor loads before it subscribes, and Dispose
/// unsubscribes because a static event would carry the handler into later tests. A fresh load
/// leaves unsaved defaults, so the first save needs no change, while a later one does.
/// </summary>
public sealed class SaveManagerLifecycleTests : IDisposable
{
    private readonly SaveFixture _fixture = new();
    private int _saves;

    public SaveManagerLifecycleTests()
    {
        _fixture.Manager.Load(true);
        SaveManager.OnSave += CountSave;
    }

    public void Dispose()
    {
        SaveManager.OnSave -= CountSave;
        _fixture.Dispose();
    }

    [Fact]
    public void The_periodic_save_runs_on_real_time_while_game_time_is_stopped()
    {
        _fixture.Host.Time.TimeScale = 0;

        _fixture.Headless.RunFor(4.9);
        Assert.Equal(0, _saves);
        _fixture.Headless.RunFor(0.2);
        Assert.Equal(1, _saves);

        // The save due at about 10 s finds nothing changed and raises nothing; the coin change
        // lets the one at about 15 s count.
        _fixture.Headless.RunFor(5);
        Assert.Equal(1, _saves);
        _fixture.Player.Change(player => player.Coin = 3);
        _fixture.Headless.RunFor(5);
        Assert.Equal(2, _saves);
    }

    [Fact]
    public void The_periodic_save_stops_when_switched_off()
    {
        _fixture.Manager.AutoSave = false;

        _fixture.Headless.RunFor(11);

        Assert.Equal(0, _saves);
    }

    [Fact]
    public void Each_trip_to_the_background_saves_once()
    {
        _fixture.Headless.Step();

        // Losing focus makes the first save, so the coin set afterwards stays unsaved through the
        // pause and is what the second trip writes.
        _fixture.Host.NotifyFocus(false);
        _fixture.Player.Change(player => player.Coin = 1);
        _fixture.Host.NotifyPause(true);
        Assert.Equal(1, _saves);

        _fixture.Host.NotifyPause(false);
        _fixture.Host.NotifyFocus(true);
        _fixture.Host.NotifyPause(true);
        Assert.Equal(2, _saves);
    }

    [Fact]
    public void Quitting_saves_what_changed()
    {
        _fixture.Headless.Step();

        _fixture.Host.Quit();

        Assert.Equal(1, _saves);
        Assert.True(File.Exists(_fixture.MainPath));
    }

    private void CountSave(string container) => _saves++;
}

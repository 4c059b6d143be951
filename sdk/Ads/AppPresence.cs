// AppPresence: whether the player is in the app or away in an advert or an advertiser's page.
// A phone app is paused while a full-screen advert or a clicked link covers it and resumed when
// the player comes back; the stand-ins send the same notifications through the host. Several
// reasons to be away may overlap (a click inside a full-screen advert): the app resumes when the
// last one ends.
using Engine;
using Engine.Hosting;

namespace Sdk.Ads;

public sealed class AppPresence
{
    private readonly GameHost _host;
    private int _awayCount;

    private AppPresence(GameHost host) => _host = host;

    public static AppPresence Current => HostFlow.Get(static host => new AppPresence(host));

    public bool IsAway => _awayCount > 0;

    /// <summary>The player leaves the app (main thread only).</summary>
    public void Leave()
    {
        _awayCount++;
        if (_awayCount == 1)
        {
            _host.NotifyFocus(false);
            _host.NotifyPause(true);
        }
    }

    /// <summary>The player comes back from one reason to be away (main thread only).</summary>
    public void Return()
    {
        if (_awayCount == 0)
        {
            return;
        }
        _awayCount--;
        if (_awayCount == 0)
        {
            _host.NotifyPause(false);
            _host.NotifyFocus(true);
        }
    }
}

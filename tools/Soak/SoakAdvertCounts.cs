// SoakAdvertCounts: what the soak's player saw of the adverts over all its games.
namespace DivavAro.Tools.Soak;

internal sealed class SoakAdvertCounts
{
    public int Interstitials { get; set; }

    public int AppOpens { get; set; }

    public int VideosWatched { get; set; }

    public int VideosClosedEarly { get; set; }

    public int ConsentsGiven { get; set; }

    /// <summary>Consent forms the player backed out of without an answer.</summary>
    public int ConsentsBackedOut { get; set; }

    /// <summary>Full-screen adverts whose call to action the player pressed.</summary>
    public int AdvertsPressed { get; set; }

    /// <summary>App-open adverts that came within a second of another full-screen advert's close.</summary>
    public int AppOpensFollowingAnAdvert { get; set; }

    /// <summary>App-open adverts on screen while a consent form waited for its answer.</summary>
    public int AppOpensOverConsent { get; set; }
}

// InterstitialGate: when an interstitial may show. Only once the player has done a round (the
// persistent "done" count is above 0), and only while the time gate is open. A full-screen advert
// closes the gate; its close (or a rewarded video's reward) starts a wait of the remotely set
// interval, read when the wait starts, that opens the gate again when it ends. Waits are never
// cancelled: the gate opens when any running wait ends. The owner says how a wait runs: the ads
// manager on the engine's real-time clock, the economy simulation on its own.
public sealed class InterstitialGate(Action<float, Action> startWait)
{
    /// <summary>True when enough time has passed since the last full-screen advert; open at start.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>Seconds of real time between a full-screen advert and the next interstitial.</summary>
    public static int Interval => RemoteConfigControl.instance?.ads_interval_android ?? RemoteConfigControl.DefaultAdsInterval;

    /// <summary>Whether a request shows an interstitial (given one is ready): a round is done and the
    /// gate is open, or the request ignores the interval.</summary>
    public bool Admits(bool isDone, bool ignoreInterval) => isDone && (ignoreInterval || IsOpen);

    /// <summary>An interstitial is on screen: the gate closes, and its close starts the wait.</summary>
    public void Close() => IsOpen = false;

    /// <summary>Closes the gate and starts a wait of the interval that opens it again.</summary>
    public void CloseAndWait()
    {
        IsOpen = false;
        startWait(Interval, () => IsOpen = true);
    }
}

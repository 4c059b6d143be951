// NativeLoader: what the three simple native advert loaders share: one ad unit, one advert held
// at a time, the failure level that doubles the retry wait (2^min(3, temp) seconds), and the
// requests and SDK events posted to the main-thread dispatcher before they touch any state. Each
// frame while an advert is loaded the loader tries to place it (PlaceLoaded); a fill first clears
// the loaded flag, so one advert is placed at most once.
using Engine.Core;
using Sdk.GoogleMobileAds;

public abstract class NativeLoader : Component
{
    private const int MaxRetryExponent = 3;

    public string idNative = "";
    public float temp = 1;
    public bool nativeLoaded;
    public NativeAd? adNative;

    /// <summary>Asks for one native advert of <see cref="idNative"/>.</summary>
    public void RequestNativeAd() => Host.Dispatcher.Post(() =>
    {
        if (!IsAlive(this))
        {
            return;
        }
        OnRequest();
        var loader = new AdLoader(idNative);
        loader.OnNativeAdLoaded += ad => Post(() => HandleNativeAdLoaded(ad));
        loader.OnAdFailedToLoad += _ => Post(HandleAdFailedToLoad);
        SubscribeClicks(loader);
        loader.LoadAd(new AdRequest());
    });

    /// <summary>Whether the retry wait runs on game time (else on real time).</summary>
    protected abstract bool RetryOnGameTime { get; }

    protected override void Update()
    {
        if (nativeLoaded && adNative is not null)
        {
            PlaceLoaded(adNative);
        }
    }

    /// <summary>Places <paramref name="ad"/> when the loader's rules allow it this frame; call
    /// <see cref="TakeLoaded"/> before filling or dropping it.</summary>
    protected abstract void PlaceLoaded(NativeAd ad);

    protected virtual void OnRequest()
    {
    }

    /// <summary>Subscribes the loader's own click and close handling.</summary>
    protected abstract void SubscribeClicks(AdLoader loader);

    /// <summary>Marks the loaded advert taken: it is placed or dropped, never both, never twice.</summary>
    protected void TakeLoaded() => nativeLoaded = false;

    /// <summary>Fills <paramref name="slot"/>; a fill that throws is abandoned and logged.</summary>
    protected bool TryFill(NativeAds slot, NativeAd ad, NativeAdFill.ImageHandling image)
    {
        try
        {
            NativeAdFill.Fill(slot, ad, image);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Host.Log.Exception(exception, $"while filling the native slot '{slot.SceneObject.Name}'");
            return false;
        }
    }

    protected void Post(Action action) => Host.Dispatcher.Post(() =>
    {
        if (IsAlive(this))
        {
            action();
        }
    });

    private void HandleNativeAdLoaded(NativeAd ad)
    {
        adNative = ad;
        nativeLoaded = true;
        temp = 0;
    }

    // The wait runs on the host's tweens, not as a task of this component: a task cannot start,
    // and stops, while the loader's screen is hidden, and the retries go on without end.
    private void HandleAdFailedToLoad()
    {
        temp += 1;
        float delay = MathF.Pow(2, Math.Min(MaxRetryExponent, temp));
        Host.Tweens.DelayedCall(delay, RequestNativeAd, realTime: !RetryOnGameTime);
    }
}

// NativeRequestController: serves the native advert slots that carry a NativeReception, one
// advert at a time: it keeps one advert loaded, and each reception that starts asks for it to be
// put into its slot; a fill asks for the next advert. The SDK reports loads on its own thread;
// they are taken on the main thread, where the fill task reads the same state.
using System.Collections;
using Engine.Tasks;
using Halvex;
using Sdk.Firebase.Analytics;
using Sdk.GoogleMobileAds;

public sealed class NativeRequestController : SingletonMono<NativeRequestController>
{
    private const int MaxRetryExponent = 3;

    public string idNative = "";
    public float temp = 1;
    public bool nativeLoaded;
    public bool canProcessNext;
    public NativeAd? adNative;
    private TaskHandle? _requestNativeTimer;

    public bool CanMoveNext() => canProcessNext;

    /// <summary>No effect.</summary>
    public void SetCanShowAOA(bool value)
    {
        _ = value;
    }

    public void RequestNativeAd()
    {
        Host.Log.Error("===== Native Ad loaded. RequestNativeAd");
        adNative = null;
        var loader = new AdLoader(idNative);
        loader.OnNativeAdLoaded += ad => OnMainThread(() => HandleNativeAdLoaded(ad));
        loader.OnAdFailedToLoad += error => OnMainThread(() => HandleAdFailedToLoad(error));
        loader.OnNativeAdClicked += () => Host.Log.Error("=====Ad Loader HandleNativeAdClicked");
        loader.LoadAd(new AdRequest());
    }

    /// <summary>Fills <paramref name="itemNativeAds"/> with the next loaded advert; a later call
    /// takes over from an earlier one that is still waiting.</summary>
    public void ProcessNative(NativeAds itemNativeAds, NativeAd? nativeAd)
    {
        _ = nativeAd;
        _requestNativeTimer?.Stop();
        _requestNativeTimer = StartTask(CRFill(itemNativeAds));
    }

    protected override void Start()
    {
        idNative = AdUnitSettings.Read(Host).nativeSecond;
        Host.Log.Error("==cal");
        MobileAds.Initialize(null);
        RequestNativeAd();
    }

    private IEnumerator CRFill(NativeAds slot)
    {
        yield return new WaitUntil(() => nativeLoaded);
        canProcessNext = false;
        Host.Log.Error("==================show nav 2");
        var ad = adNative!;
        nativeLoaded = false;
        if (!slot.IsWaitingForAd)
        {
            yield break;
        }
        try
        {
            Host.Log.Error("==================show nav 3");
            NativeAdFill.Fill(slot, ad, NativeAdFill.ImageHandling.AlwaysRegistered,
                () => ad.OnPaidEvent += value => OnMainThread(() => ReportImpression(value)));
            Host.Log.Error("===== Native Ad Next Request");
            RequestNativeAd();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Host.Log.Exception(exception, $"while filling the native slot '{slot.SceneObject.Name}'");
        }
    }

    private void HandleNativeAdLoaded(NativeAd ad)
    {
        adNative = ad;
        nativeLoaded = true;
        canProcessNext = true;
        temp = 0;
    }

    private void HandleAdFailedToLoad(LoadAdError error)
    {
        temp += 1;
        CallLaterRealtime(MathF.Pow(2, Math.Min(MaxRetryExponent, temp)), RequestNativeAd);
        Host.Log.Error("=== NATIVE FAIL " + error.GetMessage());
    }

    // The value in micro-units, scaled in single precision as the report has always done.
    private void ReportImpression(AdValue value)
    {
        try
        {
            float revenue = value.Value * 0.000001f;
            FirebaseAnalytics.LogEvent("ad_impression",
                new Parameter("ad_source", "admob"),
                new Parameter("ad_format", "native"),
                new Parameter("currency", "USD"),
                new Parameter("value", (double)revenue));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Host.Log.Exception(exception, "while reporting a native advert impression");
        }
    }

    // The SDK calls back on its own thread; the state here is read by the fill task every frame.
    private void OnMainThread(Action action) => Host.Dispatcher.Post(() =>
    {
        if (IsAlive(this))
        {
            action();
        }
    });
}

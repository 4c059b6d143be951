// AdsManager (reporting): the paid-impression report of every format, the advert events for
// analytics, the connectivity check and the short notice shown to the player.
using Halvex;
using Sdk.Android;
using Sdk.AppLovin;
using Sdk.Firebase.Analytics;

public sealed partial class AdsManager
{
    public const string IMPRESSION_EVENT = "ad_impression";

    /// <summary>True when the system reports any network reachability.</summary>
    public bool CheckInternet() => DeviceInfo.HasInternet();

    public void ShowMessage(string msg) => Toast.ShowShort(msg);

    /// <summary>Forwards to the analytics facade when it exists.</summary>
    public void LogAdEvent(string evName, string placement, string error) =>
        AnalyticsManager.instance?.LogAdsEvent(evName, placement, error);

    // Sent straight to analytics; a failure is logged and goes no further.
    private void ReportImpression(MaxAdInfo info)
    {
        try
        {
            FirebaseAnalytics.LogEvent(IMPRESSION_EVENT,
                new Parameter("ad_platform", "AppLovin"),
                new Parameter("ad_source", info.NetworkName),
                new Parameter("ad_unit_name", info.AdUnitIdentifier),
                new Parameter("ad_format", info.AdFormat),
                new Parameter("value", info.Revenue),
                new Parameter("currency", "USD"));
        }
        catch (Exception exception) // reporting never breaks the advert's flow
        {
            Host.Log.Exception(exception, "while reporting an advert impression");
        }
    }
}

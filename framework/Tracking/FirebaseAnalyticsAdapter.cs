// FirebaseAnalyticsAdapter: the tracking layer's seat for the analytics SDK.
namespace Halvex.Tracking;

public sealed class FirebaseAnalyticsAdapter : TrackingAdapterBase
{
    public override ETrackingAdapterType AdapterType => ETrackingAdapterType.FirebaseAnalytics;
}

// AdjustAnalyticsAdapter: the tracking layer's seat for the attribution service; its app token
// is a setting.
namespace Halvex.Tracking;

public sealed class AdjustAnalyticsAdapter : TrackingAdapterBase
{
    public string _appToken = "";

    public override ETrackingAdapterType AdapterType => ETrackingAdapterType.Adjust;
}

// ETrackingAdapterType: the analytics services the tracking layer can fan out to; None names all.
namespace Halvex.Tracking;

public enum ETrackingAdapterType
{
    None = 0,
    FirebaseAnalytics = 1,
    AppsFlyer = 2,
    Adjust = 3,
}

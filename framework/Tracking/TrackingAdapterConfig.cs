// TrackingAdapterConfig: what an adapter is started with; nothing yet.
namespace Halvex.Tracking;

public sealed class TrackingAdapterConfig;

// StoredEvent: one analytics event as the store keeps it: its id (unique per install), name, time
// (UTC), parameters as their JSON list, and the "placement" parameter the advert events carry.
namespace DivavAro.Tools.LiveOps;

internal sealed record StoredEvent(string Id, string Name, DateTimeOffset Time, string ParametersJson, string? Placement);

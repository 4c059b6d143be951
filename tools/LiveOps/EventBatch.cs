// EventBatch: one posted batch as read: who sent it, how many events it dropped unsent, its events.
namespace DivavAro.Tools.LiveOps;

internal sealed record EventBatch(string InstallId, long Dropped, IReadOnlyList<StoredEvent> Events);

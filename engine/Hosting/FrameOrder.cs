// FrameOrder: the one declaration of where the engine's systems run in a frame. Each phase runs
// its slots in the order listed here, and the systems of one slot in the order they were added,
// whatever order the systems were first made or touched in. Changing the frame means changing
// this table (and its test), nowhere else.
namespace Engine.Hosting;

public static class FrameOrder
{
    /// <summary>Every slot with its phase, in running order.</summary>
    public static IReadOnlyList<(FramePhase Phase, FrameSlot Slot)> Slots { get; } =
    [
        (FramePhase.EarlyUpdate, FrameSlot.ConsoleInput),
        (FramePhase.EarlyUpdate, FrameSlot.UiInput),
        (FramePhase.EarlyUpdate, FrameSlot.UiFocus),
        (FramePhase.EarlyUpdate, FrameSlot.WorkerStart),
        (FramePhase.EarlyUpdate, FrameSlot.EarlyExtra),
        // Audio first, as the game has always run it; the workers' callbacks reach game state
        // through the dispatcher, so they are joined before tweens but need not precede audio.
        (FramePhase.LateUpdate, FrameSlot.Audio),
        (FramePhase.LateUpdate, FrameSlot.WorkerJoin),
        (FramePhase.LateUpdate, FrameSlot.Tweens),
        (FramePhase.LateUpdate, FrameSlot.LateExtra),
        (FramePhase.Render, FrameSlot.Ui),
        (FramePhase.Overlay, FrameSlot.ConsoleDrawing),
    ];

    /// <summary>The phase <paramref name="slot"/> runs in.</summary>
    public static FramePhase PhaseOf(FrameSlot slot)
    {
        foreach (var (phase, declared) in Slots)
        {
            if (declared == slot)
            {
                return phase;
            }
        }
        throw new ArgumentOutOfRangeException(nameof(slot), slot, "The slot is not in the frame order.");
    }
}

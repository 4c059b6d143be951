// KeptDrawingCheck: compares a frame's drawing, kept parts included, with the same tree drawn
// afresh. A difference means some change did not mark its object for drawing again.
namespace Engine.UI.Painting;

internal static class KeptDrawingCheck
{
    public static void Compare(string root, List<DrawCommand> drawn, List<DrawCommand> fresh)
    {
        int shared = Math.Min(drawn.Count, fresh.Count);
        for (int i = 0; i < shared; i++)
        {
            if (drawn[i] != fresh[i])
            {
                throw new InvalidOperationException($"The drawing of '{root}' kept from an earlier frame differs from a fresh one at call {i}: kept {drawn[i]}, fresh {fresh[i]}.");
            }
        }
        if (drawn.Count != fresh.Count)
        {
            throw new InvalidOperationException($"The drawing of '{root}' kept from an earlier frame makes {drawn.Count} calls; a fresh one makes {fresh.Count}.");
        }
    }
}

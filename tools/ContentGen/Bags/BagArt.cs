// Writes the bag part pictures and the three skeletons.
using ContentGen.Drawing;

namespace ContentGen.Bags;

/// <summary>
/// Draws each listed piece, bleeds its colours past the edges and saves it as PNG, then writes the
/// three skeletons as JSON under Skeletons; a piece's name is its path below the content root,
/// which the skeletons' attachments repeat.
/// </summary>
internal static class BagArt
{
    public static IReadOnlyList<SkeletonData> Skeletons { get; } =
    [
        BlindBag.Build("blind_bag"), BlindBag.Build("tutorial_bag"), LuckyBag.Build(),
    ];

    public static void Generate(string contentRoot)
    {
        foreach (var piece in BagParts.Pieces())
        {
            using var drawn = Png.Draw(piece.Width, piece.Height, piece.Draw);
            using var bled = EdgeBleed.Apply(drawn);
            EdgeBleed.Save(bled, Path.Combine(contentRoot, piece.Name + ".png"));
        }

        foreach (var skeleton in Skeletons)
        {
            SkeletonWriter.Write(skeleton, Path.Combine(contentRoot, "Skeletons", skeleton.Name + ".json"));
        }
    }
}

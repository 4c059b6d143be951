// Writes the bag part pictures and the three skeletons.
using ContentGen.Drawing;

namespace ContentGen.Bags;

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
            Png.Render(Path.Combine(contentRoot, piece.Name + ".png"), piece.Width, piece.Height, piece.Draw);
        }

        foreach (var skeleton in Skeletons)
        {
            SkeletonWriter.Write(skeleton, Path.Combine(contentRoot, "Skeletons", skeleton.Name + ".json"));
        }
    }
}

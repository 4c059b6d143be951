// How finely the foil pouch is cut and drawn: full detail for the bag's own pictures, coarse for the small UI icon.
namespace ContentGen.Bags;

/// <param name="Tooth">Width of one crimp tooth along the seals.</param>
/// <param name="TopCrimp">How far the top seal's teeth stand out.</param>
/// <param name="BottomCrimp">How far the bottom seal's teeth stand out.</param>
/// <param name="NotchDepth">How far the V notch cuts in from the left side.</param>
/// <param name="NotchHalf">Half the notch's height on the side.</param>
/// <param name="Edge">Outline width.</param>
/// <param name="Dash">Length of one dash of the tear line, the gap after it, and the dash's width.</param>
/// <param name="Grain">Scale of the small marks: seal ridges, gloss line, glints.</param>
internal sealed record PouchCut(
    float Tooth, float TopCrimp, float BottomCrimp, float NotchDepth, float NotchHalf, float Edge, (float On, float Off, float Width) Dash, float Grain)
{
    /// <summary>The bag's own pictures, drawn at full size.</summary>
    public static readonly PouchCut Full = new(20f, 16f, 18f, 64f, 20f, 8f, (18f, 12f, 6f), 1f);

    /// <summary>The UI kit's icon, drawn at about a fifth of full size: few big teeth, a deep notch, a bold tear line.</summary>
    public static readonly PouchCut Icon = new(62.5f, 40f, 40f, 130f, 52f, 34f, (52f, 34f, 22f), 2.5f);
}

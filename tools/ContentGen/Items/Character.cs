// One collectible character: its picture name, main colour and the drawing steps of its trait.
using SkiaSharp;

namespace ContentGen.Items;

/// <param name="Name">Picture name, also the sprite name in the item table.</param>
/// <param name="Body">Main colour.</param>
/// <param name="Back">Drawn behind the body (tails, capes, back spikes); may be null.</param>
/// <param name="Pattern">Drawn on the body, clipped to it; may be null.</param>
/// <param name="Front">Drawn over the face (hats, clips, glasses); may be null.</param>
/// <param name="Mouth">The mouth style.</param>
internal sealed record Character(
    string Name,
    SKColor Body,
    Action<SKCanvas>? Back = null,
    Action<SKCanvas, SKPath>? Pattern = null,
    Action<SKCanvas>? Front = null,
    MouthStyle Mouth = MouthStyle.Smile);

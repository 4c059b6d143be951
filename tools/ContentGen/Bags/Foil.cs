// One look of the foil pouch: its name in the sprite paths, base colour, and whether it is the starry rainbow foil.
using SkiaSharp;

namespace ContentGen.Bags;

internal sealed record Foil(string Name, SKColor Color, bool Rainbow = false);

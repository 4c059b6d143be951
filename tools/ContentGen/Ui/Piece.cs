// One picture of the UI kit: its resource name, size, drawing and optional nine-slice insets.
using SkiaSharp;

namespace ContentGen.Ui;

internal sealed record Piece(string Name, int Width, int Height, Action<SKCanvas> Draw, Insets? Slice = null);

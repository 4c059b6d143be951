// AnchorPreset: the usual anchor and pivot choices; the point presets put anchors and pivot at
// the same spot, the stretch presets span the parent along one or both axes.
namespace Engine.UI;

public enum AnchorPreset
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,

    /// <summary>Across the whole width, at the top edge.</summary>
    TopStretch,

    /// <summary>Across the whole width, through the middle.</summary>
    MiddleStretch,

    /// <summary>Across the whole width, at the bottom edge.</summary>
    BottomStretch,

    /// <summary>Down the whole height, at the left edge.</summary>
    StretchLeft,

    /// <summary>Down the whole height, through the centre.</summary>
    StretchCenter,

    /// <summary>Down the whole height, at the right edge.</summary>
    StretchRight,

    /// <summary>The whole parent.</summary>
    Fill,
}

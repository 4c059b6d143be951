// SlideHome: where a sliding popup's panel is laid out, noted before its first slide, so that a
// popup closed and opened again mid-slide still slides to its own place, not to where it stopped.
using System.Numerics;
using Engine.Core;

namespace DivavAro.Utils;

internal sealed class SlideHome : Component
{
    public Vector2 Position { get; set; }
}

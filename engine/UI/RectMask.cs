// RectMask: clips the object's children to its rectangle, for drawing (scissor of the bounding
// box) and for the pointer (exact, rotation included). Masks nest: each cuts the one around it.
using Engine.Core;

namespace Engine.UI;

public sealed class RectMask : Component
{
}

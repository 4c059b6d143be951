// FocusCandidate: a control the keyboard focus may land on this frame: its bounds on the canvas
// (y up), the scroll list that holds it, if any, with that list's viewport (Area; the control's
// own bounds outside a list), and its place in drawing order.
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI.Focus;

internal readonly record struct FocusCandidate(Selectable Control, Rect Bounds, ScrollRect? Scroll, Rect Area, int Order);

// TextLine: one laid-out line of a text: a range of its characters and the range's width.
namespace Engine.UI;

public readonly record struct TextLine(int Start, int Length, float Width);

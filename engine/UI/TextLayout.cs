// TextLayout: breaks a text into lines at spaces (or inside a word too long for a line) and at
// line feeds. Widths come from FontFace, so the headless host and the window agree.
using Engine.Rendering;

namespace Engine.UI;

internal static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; <paramref name="maxWidth"/> is infinite for no wrapping.</summary>
    public static void Break(FontFace font, string text, float size, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        int lineStart = 0;
        float width = 0;
        int breakAt = -1;
        float widthAtBreak = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int first = i;
            int codepoint = FontFace.ReadCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                lines.Add(new TextLine(lineStart, first - lineStart, width));
                (lineStart, width, breakAt) = (i + 1, 0, -1);
                continue;
            }
            float advance = font.Advance(codepoint, size);
            bool overflows = width + advance > maxWidth && first > lineStart;
            if (codepoint == ' ')
            {
                if (overflows)
                {
                    lines.Add(new TextLine(lineStart, first - lineStart, width));
                    (lineStart, width, breakAt) = (i + 1, 0, -1);
                    continue;
                }
                (breakAt, widthAtBreak) = (first, width);
            }
            else if (overflows && breakAt >= lineStart)
            {
                lines.Add(new TextLine(lineStart, breakAt - lineStart, widthAtBreak));
                lineStart = breakAt + 1;
                width = font.MeasureWidth(text, lineStart, first - lineStart, size);
                breakAt = -1;
            }
            else if (overflows)
            {
                lines.Add(new TextLine(lineStart, first - lineStart, width));
                (lineStart, width, breakAt) = (first, 0, -1);
            }
            width += advance;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }
}

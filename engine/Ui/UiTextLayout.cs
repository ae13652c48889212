using Engine.Text;

namespace Engine.Ui;

/// <summary>
/// Breaks text into lines by glyph advances: at every line break, and where a width is given, at the last space that
/// keeps the line within it (a word longer than a whole line is broken between characters). The spaces a line is
/// broken at belong to neither line.
/// </summary>
internal static class UiTextLayout
{
    /// <summary>Fills <paramref name="lines"/> and returns the widest line's width.</summary>
    public static int BreakLines(string text, Font font, int size, FontStyle style, float maxWidth, List<UiLineBreak> lines) =>
        BreakLines(text, font, size, style, maxWidth, lines, out _);

    /// <summary>As above; <paramref name="splitWord"/> tells whether a word had to be broken between characters.</summary>
    public static int BreakLines(string text, Font font, int size, FontStyle style, float maxWidth, List<UiLineBreak> lines, out bool splitWord)
    {
        lines.Clear();
        splitWord = false;
        var widest = 0;
        var lineStart = 0;
        var width = 0;
        var breakAt = -1;
        var spacesStart = -1;
        var widthBeforeSpaces = 0;
        var widthAfterSpaces = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(lines, lineStart, i, width, ref widest);
                lineStart = i + 1;
                width = 0;
                breakAt = -1;
                continue;
            }

            font.TryGetGlyph(c, size, style, out var advance);
            if (c == ' ')
            {
                // Spaces never push a line over its width; the line may end at them instead.
                if (breakAt != i)
                {
                    spacesStart = i;
                    widthBeforeSpaces = width;
                }

                width += advance;
                breakAt = i + 1;
                widthAfterSpaces = width;
                continue;
            }

            while (width + advance > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart && spacesStart > lineStart)
                {
                    Add(lines, lineStart, spacesStart, widthBeforeSpaces, ref widest);
                    lineStart = breakAt;
                    width -= widthAfterSpaces;
                }
                else
                {
                    splitWord = true;
                    Add(lines, lineStart, i, width, ref widest);
                    lineStart = i;
                    width = 0;
                }

                breakAt = -1;
            }

            width += advance;
        }

        Add(lines, lineStart, text.Length, width, ref widest);
        return widest;
    }

    private static void Add(List<UiLineBreak> lines, int start, int end, int width, ref int widest)
    {
        lines.Add(new UiLineBreak(start, end - start, width));
        widest = Math.Max(widest, width);
    }
}

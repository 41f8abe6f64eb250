namespace Skimmer.Desktop.Ui;

/// <summary>Where lines break, given the width of each character.</summary>
public static class TextWrap
{
    /// <summary>
    /// The end of the line that starts at <paramref name="start"/>: an explicit break, or the last
    /// space before the width runs out (a max width of 0 or less never wraps). A word wider than
    /// the whole line stays whole. <paramref name="next"/> is where the following line starts, past
    /// the content's end when this is the last line.
    /// </summary>
    public static int LineEnd(ReadOnlySpan<char> content, int start, Func<char, float> advance, float maxWidth, out int next)
    {
        var width = 0f;
        var lastSpace = -1;
        for (var i = start; i < content.Length; i++)
        {
            var c = content[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            width += advance(c);
            if (maxWidth > 0 && width > maxWidth && lastSpace > start)
            {
                next = lastSpace + 1;
                return lastSpace;
            }
        }
        next = content.Length + 1;
        return content.Length;
    }

    public static float Measure(ReadOnlySpan<char> text, Func<char, float> advance)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += advance(c);
        }
        return width;
    }
}

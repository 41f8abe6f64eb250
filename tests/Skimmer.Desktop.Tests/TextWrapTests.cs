/*
 * Tests TextWrap.LineEnd by calling it repeatedly, as a caller laying out a paragraph would, and
 * comparing the collected lines.
 */
using Skimmer.Desktop.Ui;

namespace Skimmer.Desktop.Tests;

public class TextWrapTests
{
    // Every character one unit wide, so widths are character counts.
    private static List<string> Lines(string content, float maxWidth)
    {
        var lines = new List<string>();
        var start = 0;
        // Equality is let through so that empty content, or the end after a final line break,
        // still yields one empty line.
        while (start <= content.Length)
        {
            var end = TextWrap.LineEnd(content, start, static _ => 1f, maxWidth, out var next);
            lines.Add(content[start..end]);
            // A next position beyond the length means the text is used up; one equal to the length
            // means an empty last line follows.
            if (next > content.Length)
            {
                break;
            }
            start = next;
        }
        return lines;
    }

    /// <summary>
    /// A width of 0 turns wrapping off. "Fly further" is exactly 11 units and fits in 11, while a
    /// word wider than the limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("Fly further today", 0f, new[] { "Fly further today" })]
    [InlineData("Fly further today", 11f, new[] { "Fly further", "today" })]
    [InlineData("Fly further today", 12f, new[] { "Fly further", "today" })]
    [InlineData("Fly further today", 5f, new[] { "Fly", "further", "today" })]
    [InlineData("Unbreakable word", 4f, new[] { "Unbreakable", "word" })]
    [InlineData("One\nTwo three", 5f, new[] { "One", "Two", "three" })]
    [InlineData("Ends with a break\n", 0f, new[] { "Ends with a break", "" })]
    [InlineData("", 10f, new[] { "" })]
    public void Lines_break_at_spaces_before_the_width_runs_out_and_at_explicit_breaks(string content, float maxWidth, string[] expected)
    {
        Assert.Equal(expected, Lines(content, maxWidth));
    }
}

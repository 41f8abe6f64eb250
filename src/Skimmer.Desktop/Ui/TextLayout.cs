using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// A text broken into lines that fit a width, each kept as null-terminated UTF-8 in native memory
/// with its measured width. It is rebuilt only when the content, size, width or font changes,
/// so drawing an unchanged text allocates nothing.
/// </summary>
internal sealed unsafe class TextLayout : IDisposable
{
    private readonly List<int> _lineStart = [];
    private readonly List<float> _lineWidth = [];
    private byte* _bytes;
    private int _capacity;
    private string? _content;
    private float _fontSize;
    private float _maxWidth;
    private int _fontId;

    /// <summary>Frame on which this layout was last drawn, so unused ones can be dropped.</summary>
    public long LastUsed { get; set; }

    public int LineCount => _lineStart.Count;

    public float MaxLineWidth { get; private set; }

    public sbyte* Line(int index) => (sbyte*)(_bytes + _lineStart[index]);

    public float LineWidth(int index) => _lineWidth[index];

    /// <summary>Lays the text out in canvas units; a max width of 0 or less never wraps.</summary>
    public void Update(string content, Font font, float fontSize, float maxWidth)
    {
        if (string.Equals(content, _content, StringComparison.Ordinal) && fontSize == _fontSize && maxWidth == _maxWidth && font.Texture.Id == _fontId)
        {
            return;
        }
        _content = content;
        _fontSize = fontSize;
        _maxWidth = maxWidth;
        _fontId = (int)font.Texture.Id;
        Rebuild(content, font, fontSize, maxWidth);
    }

    private void Rebuild(string content, Font font, float fontSize, float maxWidth)
    {
        _lineStart.Clear();
        _lineWidth.Clear();
        MaxLineWidth = 0;
        Ensure(Encoding.UTF8.GetMaxByteCount(content.Length) + content.Length + 1);
        var write = 0;
        var scale = fontSize / Math.Max(1, font.BaseSize);
        var lineStart = 0;
        while (lineStart <= content.Length)
        {
            var end = LineEnd(content, lineStart, font, scale, maxWidth, out var next);
            var span = content.AsSpan(lineStart, end - lineStart).TrimEnd(' ');
            _lineStart.Add(write);
            write += Encoding.UTF8.GetBytes(span, new Span<byte>(_bytes + write, _capacity - write));
            _bytes[write++] = 0;
            var width = Measure(span, font, scale);
            _lineWidth.Add(width);
            MaxLineWidth = MathF.Max(MaxLineWidth, width);
            if (next > content.Length)
            {
                break;
            }
            lineStart = next;
        }
    }

    // The end of the line that starts at `start`: an explicit break, or the last space before the
    // width runs out. A word wider than the whole line stays whole. `next` is where the following
    // line starts (past the content's end when this is the last line).
    private static int LineEnd(string content, int start, Font font, float scale, float maxWidth, out int next)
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
            width += Advance(font, c, scale);
            if (maxWidth > 0 && width > maxWidth && lastSpace > start)
            {
                next = lastSpace + 1;
                return lastSpace;
            }
        }
        next = content.Length + 1;
        return content.Length;
    }

    private static float Measure(ReadOnlySpan<char> text, Font font, float scale)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(font, c, scale);
        }
        return width;
    }

    // As raylib measures: the glyph's advance, or its box when the font gives no advance.
    private static float Advance(Font font, char c, float scale)
    {
        if (char.IsSurrogate(c))
        {
            return 0f;
        }
        var index = Raylib.GetGlyphIndex(font, c);
        var advance = font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : font.Recs[index].Width + font.Glyphs[index].OffsetX) * scale;
    }

    private void Ensure(int size)
    {
        if (size > _capacity)
        {
            NativeMemory.Free(_bytes);
            _capacity = Math.Max(size, 64);
            _bytes = (byte*)NativeMemory.Alloc((nuint)_capacity);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_bytes);
        _bytes = null;
        _capacity = 0;
    }
}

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
    private readonly Func<char, float> _advance;
    private byte* _bytes;
    private int _capacity;
    private char[] _content = [];
    private int _contentLength = -1;
    private float _fontSize;
    private float _maxWidth;
    private int _fontId;
    private Font _font;
    private float _scale;

    public TextLayout() => _advance = Advance;

    /// <summary>Frame on which this layout was last drawn, so unused ones can be dropped.</summary>
    public long LastUsed { get; set; }

    public int LineCount => _lineStart.Count;

    public float MaxLineWidth { get; private set; }

    public sbyte* Line(int index) => (sbyte*)(_bytes + _lineStart[index]);

    public float LineWidth(int index) => _lineWidth[index];

    /// <summary>Lays the text out in canvas units; a max width of 0 or less never wraps.</summary>
    public void Update(ReadOnlySpan<char> content, Font font, float fontSize, float maxWidth)
    {
        if (_contentLength >= 0 && content.SequenceEqual(_content.AsSpan(0, _contentLength))
            && fontSize == _fontSize && maxWidth == _maxWidth && font.Texture.Id == _fontId)
        {
            return;
        }
        if (content.Length > _content.Length)
        {
            _content = new char[Math.Max(content.Length, _content.Length * 2)];
        }
        content.CopyTo(_content);
        _contentLength = content.Length;
        _fontSize = fontSize;
        _maxWidth = maxWidth;
        _fontId = (int)font.Texture.Id;
        Rebuild(content, font, fontSize, maxWidth);
    }

    private void Rebuild(ReadOnlySpan<char> content, Font font, float fontSize, float maxWidth)
    {
        _lineStart.Clear();
        _lineWidth.Clear();
        MaxLineWidth = 0;
        Ensure(Encoding.UTF8.GetMaxByteCount(content.Length) + content.Length + 1);
        var write = 0;
        _font = font;
        _scale = fontSize / Math.Max(1, font.BaseSize);
        var lineStart = 0;
        while (lineStart <= content.Length)
        {
            var end = TextWrap.LineEnd(content, lineStart, _advance, maxWidth, out var next);
            var span = content[lineStart..end].TrimEnd(' ');
            _lineStart.Add(write);
            write += Encoding.UTF8.GetBytes(span, new Span<byte>(_bytes + write, _capacity - write));
            _bytes[write++] = 0;
            var width = TextWrap.Measure(span, _advance);
            _lineWidth.Add(width);
            MaxLineWidth = MathF.Max(MaxLineWidth, width);
            if (next > content.Length)
            {
                break;
            }
            lineStart = next;
        }
    }

    // As raylib measures: the glyph's advance, or its box when the font gives no advance.
    private float Advance(char c)
    {
        if (char.IsSurrogate(c))
        {
            return 0f;
        }
        var index = Raylib.GetGlyphIndex(_font, c);
        var advance = _font.Glyphs[index].AdvanceX;
        return (advance != 0 ? advance : _font.Recs[index].Width + _font.Glyphs[index].OffsetX) * _scale;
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

using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>Something the UI pass draws inside its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer over it counts as over the UI.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? Rect => GameObject.GetComponent<RectTransform>();
}

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public sealed class Text : Graphic
{
    private char[] _chars = new char[16];
    private int _length;
    private string? _content = "";

    public Text() => RaycastTarget = false;

    /// <summary>Room for a text of this many characters, so showing one that long later grows nothing.</summary>
    public void EnsureCapacity(int chars)
    {
        if (chars > _chars.Length)
        {
            Array.Resize(ref _chars, chars);
        }
    }

    /// <summary>The text shown. Reading it after <see cref="SetNumber"/> builds the string once.</summary>
    public string Content
    {
        get => _content ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (!Chars.SequenceEqual(value))
            {
                Write(value);
            }

            _content = value;
        }
    }

    /// <summary>The characters shown, without building a string: what renderers read.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>Bumped whenever the characters change, so renderers re-lay out only then.</summary>
    public int Version { get; private set; }

    /// <summary>Shows a whole number followed by a suffix ("13m") without allocating.</summary>
    public void SetNumber(long value, string suffix = "")
    {
        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        var total = written + suffix.Length;
        if (total <= buffer.Length)
        {
            suffix.AsSpan().CopyTo(buffer[written..]);
            var formatted = buffer[..total];
            if (!Chars.SequenceEqual(formatted))
            {
                Write(formatted);
                _content = null;
            }
        }
        else
        {
            Content = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
        }
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }

    private void Write(ReadOnlySpan<char> value)
    {
        if (value.Length > _chars.Length)
        {
            _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        }

        value.CopyTo(_chars);
        _length = value.Length;
        Version++;
    }
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
    Diamond,
    Triangle,
}

public sealed class Image : Graphic
{
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Share of the image shown, 0..1, from <see cref="FillOrigin"/> in <see cref="Method"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod Method { get; set; } = FillMethod.Horizontal;

    /// <summary>0 starts at the left (or bottom, or top for radial); 1 at the other end.</summary>
    public int FillOrigin { get; set; }

    /// <summary>An outline colour drawn around the shape, if its alpha is above 0.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>A named icon the renderer may draw inside (coin, key, plane, lock, star, ...).</summary>
    public string Icon { get; set; } = "";
}

/// <summary>A texture in memory: RGBA8 pixels the game generates.</summary>
public sealed class Texture(string name, int width, int height, byte[] pixels)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    /// <summary>Bumped when the pixels change, so renderers re-upload.</summary>
    public int Version { get; set; }
}

public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
}

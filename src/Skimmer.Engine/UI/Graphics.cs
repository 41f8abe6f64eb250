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
    public Text() => RaycastTarget = false;

    /// <summary>Rewrite only when the value changes; renderers cache by content.</summary>
    public string Content { get; set; } = "";

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }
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

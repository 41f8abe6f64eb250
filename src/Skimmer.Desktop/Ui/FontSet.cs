using Raylib_cs;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// The bundled font rasterised at a few sizes. A text is drawn from the smallest atlas at least
/// as large as its pixel size (or the largest), so it stays sharp at any size.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] Sizes = [18, 36, 72, 128];
    private readonly Font[] _regular = new Font[Sizes.Length];
    private readonly Font[] _bold = new Font[Sizes.Length];

    public FontSet(string assetsDir)
    {
        var codepoints = Codepoints();
        for (var i = 0; i < Sizes.Length; i++)
        {
            _regular[i] = Load(Path.Combine(assetsDir, "Fonts", "DejaVuSans.ttf"), Sizes[i], codepoints);
            _bold[i] = Load(Path.Combine(assetsDir, "Fonts", "DejaVuSans-Bold.ttf"), Sizes[i], codepoints);
        }
    }

    public Font Pick(float pixelSize, bool bold)
    {
        var fonts = bold ? _bold : _regular;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                return fonts[i];
            }
        }
        return fonts[^1];
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    // Printable ASCII and Latin-1, and the few symbols menus use (dashes, quotes, bullets, arrows).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x2605]);
        return [.. list];
    }

    public void Dispose()
    {
        foreach (var font in _regular)
        {
            Raylib.UnloadFont(font);
        }
        foreach (var font in _bold)
        {
            Raylib.UnloadFont(font);
        }
    }
}

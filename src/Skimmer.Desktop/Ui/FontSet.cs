using Raylib_cs;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// The bundled font rasterised at a few sizes. A text is drawn from the smallest atlas at least
/// as large as its pixel size (or the largest), so it stays sharp at any size.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private const int GlyphPadding = 4;
    private static readonly int[] Sizes = [18, 36, 72, 128];
    private readonly Font[] _regular = new Font[Sizes.Length];
    private readonly Font[] _bold = new Font[Sizes.Length];

    /// <summary>Uploads atlases rasterised by <see cref="Rasterise"/>; the window must be open.</summary>
    public FontSet(Rasterising rasterising)
    {
        ArgumentNullException.ThrowIfNull(rasterising);
        for (var i = 0; i < Sizes.Length; i++)
        {
            _regular[i] = Upload(rasterising.Regular[i].GetAwaiter().GetResult());
            _bold[i] = Upload(rasterising.Bold[i].GetAwaiter().GetResult());
        }
    }

    /// <summary>
    /// Starts rasterising every atlas on worker threads. Glyph rasterising is most of the window's
    /// start-up and needs no window, so it runs while the window opens.
    /// </summary>
    public static Rasterising Rasterise(string assetsDir)
    {
        var codepoints = Codepoints();
        var regular = Path.Combine(assetsDir, "Fonts", "DejaVuSans.ttf");
        var bold = Path.Combine(assetsDir, "Fonts", "DejaVuSans-Bold.ttf");
        var regularFile = File.ReadAllBytes(regular);
        var boldFile = File.ReadAllBytes(bold);
        return new Rasterising(
            [.. Sizes.Select(size => Task.Run(() => Atlas.Make(regular, regularFile, size, codepoints)))],
            [.. Sizes.Select(size => Task.Run(() => Atlas.Make(bold, boldFile, size, codepoints)))]);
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

    // The texture is the one step that needs the window's thread; the glyphs and rectangles become the font's.
    private static Font Upload(Atlas atlas)
    {
        var font = new Font
        {
            BaseSize = atlas.Size,
            GlyphCount = atlas.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)atlas.Glyphs,
            Recs = (Rectangle*)atlas.Recs,
            Texture = Raylib.LoadTextureFromImage(atlas.Image),
        };
        Raylib.UnloadImage(atlas.Image);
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

    /// <summary>The atlases being rasterised, regular and bold, one task per size.</summary>
    internal sealed class Rasterising(Task<Atlas>[] regular, Task<Atlas>[] bold)
    {
        public Task<Atlas>[] Regular { get; } = regular;

        public Task<Atlas>[] Bold { get; } = bold;
    }

    /// <summary>One size's glyphs and their packed image with its mipmaps, made without the window (raylib's font loading, less the upload).</summary>
    internal readonly record struct Atlas(nint Glyphs, nint Recs, Image Image, int Size, int Count)
    {
        public static Atlas Make(string path, byte[] file, int size, int[] codepoints)
        {
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
                if (glyphs is null)
                {
                    throw new InvalidDataException($"The font {path} could not be read; reinstall the game to restore it.");
                }
                Rectangle* recs = null;
                var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
                // Mipmaps made here rather than by the driver, which under software rendering is slow at it.
                Raylib.ImageMipmaps(&image);
                return new Atlas((nint)glyphs, (nint)recs, image, size, codepoints.Length);
            }
        }
    }
}

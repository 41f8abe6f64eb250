using Raylib_cs;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// One line or paragraph the host draws itself (advert cards, banners, toasts), laid out again
/// only when its string changes.
/// </summary>
internal sealed class OverlayText(FontSet fonts) : IDisposable
{
    private readonly TextLayout _layout = new();

    /// <summary>Draws <paramref name="text"/> at <paramref name="size"/> canvas units inside a screen box.</summary>
    public void Draw(string text, float size, Rectangle box, float scale, TextAlignment alignment, Color color, bool bold = false, bool wrap = false)
    {
        var pixelSize = size * scale;
        var font = fonts.Pick(pixelSize, bold);
        _layout.Update(text, font, size, wrap ? box.Width / scale : 0f);
        TextPainter.Draw(_layout, font, pixelSize, scale, box, alignment, color);
    }

    /// <summary>The width of <paramref name="text"/> on one line, in canvas units.</summary>
    public float Measure(string text, float size, float scale, bool bold = false)
    {
        _layout.Update(text, fonts.Pick(size * scale, bold), size, 0f);
        return _layout.MaxLineWidth;
    }

    public void Dispose() => _layout.Dispose();
}

using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ui;

internal static class TextPainter
{
    /// <summary>Draws a laid-out text inside a screen box, each line aligned on its own.</summary>
    /// <param name="scale">Screen pixels per canvas unit, to turn the layout's widths into pixels.</param>
    public static unsafe void Draw(TextLayout layout, Font font, float pixelSize, float scale, Rectangle box, TextAlignment alignment, Color color)
    {
        var lineHeight = pixelSize * 1.18f;
        var total = lineHeight * layout.LineCount;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var y = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - total) / 2,
            _ => box.Y + box.Height - total,
        };
        for (var i = 0; i < layout.LineCount; i++)
        {
            var width = layout.LineWidth(i) * scale;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2,
                _ => box.X + box.Width - width,
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(y + (lineHeight - pixelSize) / 2));
            Raylib.DrawTextEx(font, layout.Line(i), position, pixelSize, 0, color);
            y += lineHeight;
        }
    }
}

/*
 * Paints each banner as a gradient box with a badge and a label, sized and placed afresh on each
 * call from the window size and the canvas scale. The text objects are the only state kept between
 * calls, and Dispose releases them.
 */
using Raylib_cs;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ads;

/// <summary>Visible banners at their sizes (scaled with the canvas) and screen positions.</summary>
internal sealed class BannerPainter(FontSet fonts) : IDisposable
{
    /// <summary>
    /// One pair per position in the banner list, not per banner; pairs stay for reuse when the list
    /// gets shorter.
    /// </summary>
    private readonly List<(OverlayText Badge, OverlayText Label)> _texts = [];

    public void Draw(IReadOnlyList<BannerAd> banners, CanvasLayout layout, int width, int height)
    {
        var s = layout.Scale;
        for (var i = 0; i < banners.Count; i++)
        {
            // The index rises by one at a time, so adding a single pair is enough to make it
            // valid.
            if (_texts.Count <= i)
            {
                _texts.Add((new OverlayText(fonts), new OverlayText(fonts)));
            }
            var banner = banners[i];
            // Fixed sizes grow with the canvas; the adaptive one already spans the window.
            var (bw, bh) = banner.PixelSize(width);
            // At a scale of 1.5, a fixed 320 by 50 becomes 480 by 75; fractions of a pixel are cut
            // off.
            var (w, h) = banner.Size == BannerSize.AdaptiveFullWidth ? (bw, bh) : ((int)(bw * s), (int)(bh * s));
            // Positions other than the two right-hand ones are centred: a width of 480 in a window
            // of 1280 starts at 400.
            var x = banner.Position is BannerPosition.TopRight or BannerPosition.BottomRight ? width - w : (width - w) / 2;
            var y = banner.Position is BannerPosition.Top or BannerPosition.TopRight ? 0 : height - h;
            var box = new Rectangle(x, y, w, h);
            Raylib.DrawRectangleGradientV(x, y, w, h, new Color(255, 255, 255, 245), new Color(222, 228, 238, 245));
            Raylib.DrawRectangleLinesEx(box, 1, new Color(150, 156, 170, 255));
            var badge = new Rectangle(x + 6 * s, y + 6 * s, 34 * s, 20 * s);
            Raylib.DrawRectangleRec(badge, new Color(255, 204, 0, 255));
            _texts[i].Badge.Draw("Ad", 14, badge, s, TextAlignment.MiddleCenter, new Color(30, 32, 40, 255), bold: true);
            // Starts 46 units in to clear the badge, and gives up 52 in width to leave 6 free at
            // the right.
            var label = new Rectangle(x + 46 * s, y, w - 52 * s, h);
            _texts[i].Label.Draw(banner.Size == BannerSize.MediumRectangle ? "Simulated advert\nFly further with Skimmer" : "Simulated advert",
                18, label, s, banner.Size == BannerSize.MediumRectangle ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft,
                new Color(40, 60, 110, 255), bold: true);
        }
    }

    public void Dispose()
    {
        foreach (var (badge, label) in _texts)
        {
            badge.Dispose();
            label.Dispose();
        }
    }
}

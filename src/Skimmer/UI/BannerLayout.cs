using System.Numerics;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>
/// Where a shown banner sits on the canvas, so the window draws it there and the screens can keep
/// what a player needs out from under it. Fixed sizes are canvas units (they grow with the window);
/// the adaptive one spans the window at its own pixel height. Top banners keep below the menus' top
/// row; while the HUD is up the corner ones sit below or above its rows and the full-width one
/// between its bottom corners.
/// </summary>
public static class BannerLayout
{
    /// <summary>Canvas units the menus keep along the top for their counters and buttons.</summary>
    public const float MenuTopRow = 92f;

    // Canvas units the HUD takes at the top (distance, fuel, pause; the coins, keys and hearts column
    // on the right reaches lower) and at the bottom (boost, shield).
    private const float HudTopRow = 100f;
    private const float HudTopRightColumn = 236f;
    private const float HudBottomRow = 122f;

    // The HUD's bottom corners (shield and boost) are this wide; a full-width banner fits between them.
    private const float HudBottomCorner = 262f;

    /// <summary>Whether the HUD is on screen, which moves the banners clear of its controls.</summary>
    public static bool HudShown => HUD.instance is { IsDestroyed: false, canvasGroup.Alpha: > 0f };

    /// <summary>The banner's box in canvas units (y up) on a screen of this many pixels.</summary>
    public static UiRect Place(BannerAd banner, Vector2 screenSize, bool hudShown)
    {
        var scale = UiSystem.CanvasScale(screenSize);
        var canvas = UiSystem.CanvasSizeFor(screenSize);
        if (banner.Size == BannerSize.AdaptiveFullWidth)
        {
            // Between the HUD's corner buttons while it is up, under the plane rather than over it.
            var room = hudShown ? canvas.X - 2 * HudBottomCorner : canvas.X;
            var (_, pixels) = banner.PixelSize((int)(room * scale));
            var height = pixels / scale;
            return new UiRect(new Vector2((canvas.X - room) / 2f, 0f), new Vector2(room, height));
        }

        var (w, h) = banner.PixelSize((int)screenSize.X);
        var right = banner.Position is BannerPosition.TopRight or BannerPosition.BottomRight;
        var top = banner.Position is BannerPosition.Top or BannerPosition.TopRight;
        var x = right ? canvas.X - w : (canvas.X - w) / 2f;
        var topInset = !hudShown ? MenuTopRow : banner.Position == BannerPosition.TopRight ? HudTopRightColumn : HudTopRow;
        var y = top ? canvas.Y - topInset - h : hudShown ? HudBottomRow : 0f;
        return new UiRect(new Vector2(x, y), new Vector2(w, h));
    }
}

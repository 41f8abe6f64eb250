/*
 * Paints simulated banner adverts straight to the screen with raylib shapes and text. Draw places
 * each banner, lays down its shadow, face and edge, passes the box to the strip or the medium
 * rectangle layout, and adds the network's marks last. Order is the layering: whatever is drawn
 * later covers what came before. The layout helpers are static and work only from the screen box,
 * the scale and a set of texts. The sets in _texts are the only state kept between calls, and
 * Dispose releases them.
 */
using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Desktop.Ads;

/// <summary>
/// Visible banners drawn as a phone shows them: a light creative with the network's "Ad" mark and
/// AdChoices corner, an app icon, a headline and an install button; the medium rectangle gets a
/// picture above its texts, each where <see cref="BannerLayout"/> places it.
/// </summary>
internal sealed class BannerPainter(FontSet fonts) : IDisposable
{
    private const string Headline = "Fly further with Skimmer";
    private const string StripHeadline = "Skimmer";
    private const string Subline = "Simulated ad network";
    private const string Action = "INSTALL";

    private static readonly Color Face = new(250, 251, 253, 255);
    private static readonly Color FaceLow = new(230, 235, 243, 255);
    private static readonly Color Edge = new(176, 186, 204, 255);
    /// <summary>
    /// The only translucent colour here: alpha 70 of 255 lets about a quarter of it through, so the
    /// scene behind stays visible under the shadow.
    /// </summary>
    private static readonly Color Shadow = new(5, 10, 24, 70);
    private static readonly Color Ink = new(28, 35, 51, 255);
    private static readonly Color Muted = new(96, 106, 128, 255);
    private static readonly Color Badge = new(255, 200, 61, 255);
    private static readonly Color Button = new(47, 127, 234, 255);
    private static readonly Color ButtonEdge = new(156, 196, 255, 255);
    private static readonly Color IconFill = new(255, 138, 31, 255);
    private static readonly Color SkyTop = new(75, 147, 219, 255);
    private static readonly Color SkyLow = new(201, 227, 242, 255);
    private static readonly Color Hill = new(62, 155, 79, 255);
    private static readonly Color HillFar = new(120, 190, 110, 255);

    /// <summary>
    /// Matched to banners by position in the list, not by identity. It grows to the longest list
    /// seen and is not trimmed when fewer banners show. Strings, sizes and colours are passed on
    /// every draw, so a banner may change position freely.
    /// </summary>
    private readonly List<BannerTexts> _texts = [];

    public void Draw(IReadOnlyList<BannerAd> banners, CanvasLayout layout, int width, int height, bool hudShown)
    {
        // Fixed lengths below are in canvas units and must be multiplied by this: a pad of 6 at
        // scale 1.5 is 9 pixels.
        var s = layout.Scale;
        for (var i = 0; i < banners.Count; i++)
        {
            // One addition is enough, because i climbs by one from zero and the list already holds
            // a set for each earlier banner.
            if (_texts.Count <= i)
            {
                _texts.Add(new BannerTexts(fonts));
            }

            var banner = banners[i];
            var box = layout.ToScreen(BannerLayout.Place(banner, new Vector2(width, height), hudShown));
            // Drawn before the face and shifted right and down, so it shows only past those two
            // edges.
            Raylib.DrawRectangleRec(new Rectangle(box.X + 2 * s, box.Y + 3 * s, box.Width, box.Height), Shadow);
            // The gradient call takes whole pixels, so the casts drop fractions: a box at 10.7
            // starts its face at 10.
            Raylib.DrawRectangleGradientV((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, Face, FaceLow);
            // At a scale of 0.5 the edge would be half a pixel wide; the floor keeps it at one.
            Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, s), Edge);
            if (banner.Size == BannerSize.MediumRectangle)
            {
                DrawRectangle(box, s, _texts[i]);
            }
            else
            {
                DrawStrip(box, s, _texts[i]);
            }

            // Has to follow the layout: the medium rectangle's picture starts at the box's own
            // top-left corner and would cover the badge.
            DrawMarks(box, s, _texts[i]);
        }
    }

    // A strip: icon, headline over subline, install button on the right.
    private static void DrawStrip(Rectangle box, float s, BannerTexts texts)
    {
        // Traced for a 320x50 box at scale 1: the icon is 38 square and ends at 44, the button is
        // 96 wide and starts at 218, and the texts get 218 - 52 - 6 = 160 between them, which
        // selects the short headline.
        var pad = 6 * s;
        var side = box.Height - 2 * pad;
        var icon = new Rectangle(box.X + pad, box.Y + pad, side, side);
        DrawAppIcon(icon);
        var buttonWidth = MathF.Min(96 * s, box.Width * 0.3f);
        var button = new Rectangle(box.X + box.Width - buttonWidth - pad, box.Y + pad + 2 * s, buttonWidth, box.Height - 2 * pad - 4 * s);
        DrawButton(button, s, texts);
        var textLeft = icon.X + icon.Width + 8 * s;
        var textWidth = button.X - textLeft - 6 * s;
        // A row is at most half the box, so the headline, which ends at the middle, cannot rise
        // above the top edge: 25 in a box 50 high, 30 in one 90 high.
        var line = MathF.Min(box.Height * 0.5f, 30 * s);
        var middle = box.Y + box.Height / 2f;
        // The full headline where it fits (the adaptive strip), the app's name on a standard banner.
        var headline = textWidth > 260 * s ? Headline : StripHeadline;
        // The headline sits at the bottom of its row and the subline at the top of the next, so
        // the pair stays together around the middle however tall the box is.
        texts.Headline.Draw(headline, 17, new Rectangle(textLeft, middle - line, textWidth, line), s, TextAlignment.LowerLeft, Ink, bold: true);
        texts.Subline.Draw(Subline, 13, new Rectangle(textLeft, middle + 1 * s, textWidth, line), s, TextAlignment.UpperLeft, Muted);
    }

    // The medium rectangle: a picture of the game's own skies over the texts and a wide button.
    private static void DrawRectangle(Rectangle box, float s, BannerTexts texts)
    {
        // In a box 250 high at scale 1 the picture takes 140. The texts then run from 148 to 194
        // and the button from 206 to 240. The texts hang from the picture and the button from the
        // bottom, so a box under about 223 high would make them overlap.
        var picture = new Rectangle(box.X, box.Y, box.Width, box.Height * 0.56f);
        Raylib.DrawRectangleGradientV((int)picture.X, (int)picture.Y, (int)picture.Width, (int)picture.Height, SkyTop, SkyLow);
        var groundY = picture.Y + picture.Height;
        Raylib.DrawCircleV(new Vector2(picture.X + picture.Width * 0.8f, picture.Y + picture.Height * 0.3f), 14 * s, new Color(255, 236, 170, 255));
        // The far hill goes first because the two overlap between 0.3 and 0.75 of the width, where
        // the nearer one must cover it.
        Triangle(new Vector2(picture.X, groundY), new Vector2(picture.X + picture.Width * 0.75f, groundY), new Vector2(picture.X + picture.Width * 0.35f, groundY - 40 * s), HillFar);
        Triangle(new Vector2(picture.X + picture.Width * 0.3f, groundY), new Vector2(picture.X + picture.Width, groundY), new Vector2(picture.X + picture.Width * 0.7f, groundY - 52 * s), Hill);
        DrawPlane(new Vector2(picture.X + picture.Width * 0.42f, picture.Y + picture.Height * 0.42f), 26 * s);

        var pad = 12 * s;
        var inner = box.Width - 2 * pad;
        texts.Headline.Draw(Headline, 20, new Rectangle(box.X + pad, groundY + 8 * s, inner, 26 * s), s, TextAlignment.MiddleLeft, Ink, bold: true);
        texts.Subline.Draw(Subline, 14, new Rectangle(box.X + pad, groundY + 34 * s, inner, 20 * s), s, TextAlignment.MiddleLeft, Muted);
        DrawButton(new Rectangle(box.X + pad, box.Y + box.Height - 44 * s, inner, 34 * s), s, texts);
    }

    // The network's marks: "Ad" in the top-left corner, the AdChoices triangle in the top-right.
    private static void DrawMarks(Rectangle box, float s, BannerTexts texts)
    {
        var badge = new Rectangle(box.X, box.Y, 24 * s, 15 * s);
        Raylib.DrawRectangleRec(badge, Badge);
        texts.Badge.Draw("Ad", 11, badge, s, TextAlignment.MiddleCenter, Ink, bold: true);
        var corner = new Vector2(box.X + box.Width - 2 * s, box.Y + 2 * s);
        var size = 11 * s;
        // A right angle at the inset corner, with legs of 11 units running left along the top and
        // down the right side.
        Triangle(corner, new Vector2(corner.X - size, corner.Y), new Vector2(corner.X, corner.Y + size), new Color(40, 160, 220, 255));
    }

    private static void DrawButton(Rectangle box, float s, BannerTexts texts)
    {
        Raylib.DrawRectangleRounded(box, 0.45f, 8, Button);
        // Uses the same roundness and segment count as the fill, so that the outline follows its
        // corners.
        Raylib.DrawRectangleRoundedLinesEx(box, 0.45f, 8, MathF.Max(1f, 1.5f * s), ButtonEdge);
        texts.Action.Draw(Action, 15, box, s, TextAlignment.MiddleCenter, Color.White, bold: true);
    }

    private static void DrawAppIcon(Rectangle icon)
    {
        Raylib.DrawRectangleRounded(icon, 0.3f, 8, IconFill);
        // The plane reaches 0.36 of the icon's width each way, so it spans 72% of it: about 27 in
        // an icon 38 wide.
        DrawPlane(new Vector2(icon.X + icon.Width / 2f, icon.Y + icon.Height / 2f), icon.Width * 0.36f);
    }

    // A plane seen from above, nose up: fuselage, wings and tail as three white triangles.
    private static void DrawPlane(Vector2 centre, float r)
    {
        // r is the reach from the centre to the nose, the tail and each wing tip. With r = 10 the
        // plane is 20 long and 20 across the wings, with a fuselage 3.2 wide at its base.
        var white = Color.White;
        Triangle(new Vector2(centre.X, centre.Y - r), new Vector2(centre.X - r * 0.16f, centre.Y + r), new Vector2(centre.X + r * 0.16f, centre.Y + r), white);
        Triangle(new Vector2(centre.X, centre.Y - r * 0.25f), new Vector2(centre.X - r, centre.Y + r * 0.25f), new Vector2(centre.X + r, centre.Y + r * 0.25f), white);
        Triangle(new Vector2(centre.X, centre.Y + r * 0.62f), new Vector2(centre.X - r * 0.42f, centre.Y + r), new Vector2(centre.X + r * 0.42f, centre.Y + r), white);
    }

    // Raylib fills only counter-clockwise triangles; either winding is drawn here, the other culled.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>
    /// Releases the texts but not the FontSet, which belongs to the caller. The list keeps its
    /// disposed sets, so Draw must not be called afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var texts in _texts)
        {
            texts.Dispose();
        }
    }

    /// <summary>
    /// The four texts of one banner, one object for each role, so that no two strings of a banner
    /// go through the same OverlayText.
    /// </summary>
    private sealed class BannerTexts(FontSet fonts) : IDisposable
    {
        public OverlayText Headline { get; } = new(fonts);

        public OverlayText Subline { get; } = new(fonts);

        public OverlayText Action { get; } = new(fonts);

        public OverlayText Badge { get; } = new(fonts);

        public void Dispose()
        {
            Headline.Dispose();
            Subline.Dispose();
            Action.Dispose();
            Badge.Dispose();
        }
    }
}

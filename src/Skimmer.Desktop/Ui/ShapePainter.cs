/*
 * Paints the background of a UI image: a shape filled wholly or in part, then its outline. Draw
 * chooses the route: a full shape is drawn directly, a straight partial fill draws the whole shape
 * through a scissor rectangle from Filled, and a radial one goes to Radial. Outline comes last,
 * over the fill and around the whole shape. Nothing is stored between calls, but raylib's scissor
 * mode is switched on and off within a call and must end before the outline is drawn.
 */
using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.UI;
using RlColor = Raylib_cs.Color;

namespace Skimmer.Desktop.Ui;

/// <summary>Draws an image's shape in screen pixels, filled to its fill amount, with its outline.</summary>
internal static class ShapePainter
{
    /// <summary>
    /// Segments per rounded corner, shared by fill and outline so that their curves follow the same
    /// points.
    /// </summary>
    private const int Segments = 10;

    public static void Draw(ImageShape shape, Rectangle r, RlColor color, RlColor outline, float outlineWidth,
        FillMethod method, int origin, float fill)
    {
        // An empty fill leaves out the outline too. The size test also keeps Roundness from
        // dividing by zero.
        if (fill <= 0f || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }
        if (fill >= 1f)
        {
            Fill(shape, r, color);
            Outline(shape, r, outline, outlineWidth);
            return;
        }
        if (method == FillMethod.Radial360)
        {
            Radial(shape, r, color, origin, fill);
        }
        else
        {
            // The shape is drawn at full size and clipped, not shrunk, so a half-full rounded bar
            // keeps its corner curve at the filled end and a straight cut at the other.
            BeginScissor(Filled(r, method, origin, fill));
            Fill(shape, r, color);
            Raylib.EndScissorMode();
        }
        // Scissoring has ended by now, so the outline also frames the part that is not filled.
        Outline(shape, r, outline, outlineWidth);
    }

    /// <summary>The part of the rectangle a straight fill shows: from the left or bottom for origin 0, else the other end.</summary>
    public static Rectangle Filled(Rectangle r, FillMethod method, int origin, float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            var w = r.Width * fill;
            // With X 100, width 200 and fill 0.25, w is 50: origin 0 keeps 100 to 150, any other
            // origin keeps 250 to 300.
            return new Rectangle(origin == 0 ? r.X : r.X + r.Width - w, r.Y, w, r.Height);
        }
        // Any method other than Horizontal is treated as vertical here; Draw has already sent
        // Radial360 elsewhere.
        var h = r.Height * fill;
        // Screen y grows downwards, so "from the bottom" keeps the lower part.
        return new Rectangle(r.X, origin == 0 ? r.Y + r.Height - h : r.Y, r.Width, h);
    }

    private static void Fill(ImageShape shape, Rectangle r, RlColor color)
    {
        if (color.A == 0)
        {
            return;
        }
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        switch (shape)
        {
            case ImageShape.Rounded:
                Raylib.DrawRectangleRounded(r, Roundness(r), Segments, color);
                break;
            case ImageShape.Circle:
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width / 2, r.Height / 2, color);
                break;
            case ImageShape.Diamond:
                var top = new Vector2(centre.X, r.Y);
                var bottom = new Vector2(centre.X, r.Y + r.Height);
                var left = new Vector2(r.X, centre.Y);
                var right = new Vector2(r.X + r.Width, centre.Y);
                // Two triangles split the diamond down its vertical axis, both listed
                // counter-clockwise.
                Raylib.DrawTriangle(top, left, bottom, color);
                Raylib.DrawTriangle(top, bottom, right, color);
                break;
            case ImageShape.Triangle:
                Raylib.DrawTriangle(new Vector2(centre.X, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height), color);
                break;
            default:
                Raylib.DrawRectangleRec(r, color);
                break;
        }
    }

    private static void Outline(ImageShape shape, Rectangle r, RlColor color, float width)
    {
        // A transparent colour or a width of zero means no outline.
        if (color.A == 0 || width <= 0)
        {
            return;
        }
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        switch (shape)
        {
            case ImageShape.Rounded:
                Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r), Segments, width, color);
                break;
            case ImageShape.Circle:
                var radius = MathF.Min(r.Width, r.Height) / 2;
                // The ring grows inwards from the radius, unlike the DrawLineEx edges below, which
                // are centred on the shape's edge.
                Raylib.DrawRing(centre, radius - width, radius, 0, 360, 36, color);
                break;
            case ImageShape.Diamond:
                var top = new Vector2(centre.X, r.Y);
                var bottom = new Vector2(centre.X, r.Y + r.Height);
                var left = new Vector2(r.X, centre.Y);
                var right = new Vector2(r.X + r.Width, centre.Y);
                Raylib.DrawLineEx(top, right, width, color);
                Raylib.DrawLineEx(right, bottom, width, color);
                Raylib.DrawLineEx(bottom, left, width, color);
                Raylib.DrawLineEx(left, top, width, color);
                break;
            case ImageShape.Triangle:
                var apex = new Vector2(centre.X, r.Y);
                var bl = new Vector2(r.X, r.Y + r.Height);
                var br = new Vector2(r.X + r.Width, r.Y + r.Height);
                Raylib.DrawLineEx(apex, br, width, color);
                Raylib.DrawLineEx(br, bl, width, color);
                Raylib.DrawLineEx(bl, apex, width, color);
                break;
            default:
                Raylib.DrawRectangleLinesEx(r, width, color);
                break;
        }
    }

    // Clockwise from the top for origin 0, from the bottom otherwise; a sector large enough to
    // cover the rectangle, cut to it, so rectangles fill radially as well as circles do.
    private static void Radial(ImageShape shape, Rectangle r, RlColor color, int origin, float fill)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Raylib measures angles clockwise on screen from the right, so -90 is the top. Origin 0
        // with fill 0.25 sweeps from -90 to 0, the upper right quarter.
        var start = origin == 0 ? -90f : 90f;
        var end = start + 360f * fill;
        // A circle's sector already has the right edge, so it needs no scissor.
        if (shape == ImageShape.Circle)
        {
            Raylib.DrawCircleSector(centre, MathF.Min(r.Width, r.Height) / 2, start, end, 48, color);
            return;
        }
        BeginScissor(r);
        // Half the diagonal reaches the corners, and the extra pixel gives some slack: a box of
        // 100 by 60 has a radius of about 59.3.
        Raylib.DrawCircleSector(centre, MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2 + 1, start, end, 48, color);
        Raylib.EndScissorMode();
    }

    private static float Roundness(Rectangle r)
    {
        var shorter = MathF.Min(r.Width, r.Height);
        // Raylib takes roundness as twice the corner radius over the shorter side. The radius is
        // 30 percent of that side, at most 22 pixels: a side of 50 gives radius 15 and roundness
        // 0.6, a side of 200 gives 22 and 0.22.
        return Math.Clamp(2f * MathF.Min(shorter * 0.3f, 22f) / shorter, 0f, 1f);
    }

    /// <summary>
    /// Scissor boxes are in whole pixels. Rounding the size up means that a fill 0.4 pixels wide
    /// still opens one column.
    /// </summary>
    private static void BeginScissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}

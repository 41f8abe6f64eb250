/*
 * Turns an icon's name into raylib shape calls, so no icon textures are needed. Draw reduces the
 * target rectangle to a centre and a half-side, and the shapes are placed as fractions of that
 * half-side, which lets an icon scale with its box. Star, Plane and Arrow take the same centre and
 * size for the shapes built from several triangles or mirrored. Colours pass through Fade to pick
 * up the caller's opacity. The only shared state is read-only colours, but calls must come while
 * raylib is drawing a frame.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Skimmer.Desktop.Ui;

/// <summary>The named icons an image may carry, drawn from plain shapes inside a square in its middle.</summary>
internal static class IconPainter
{
    private static readonly RlColor Gold = new(255, 196, 40, 255);
    private static readonly RlColor DarkGold = new(196, 132, 20, 255);
    private static readonly RlColor Light = new(250, 250, 250, 255);
    private static readonly RlColor Dark = new(40, 44, 56, 255);

    /// <summary>
    /// Names match exactly, case included. The switch has no default, so an unknown name draws
    /// nothing, as an empty one does; a null name throws at the length test.
    /// </summary>
    public static void Draw(string icon, Rectangle r, float alpha)
    {
        if (icon.Length == 0)
        {
            return;
        }
        // The shorter side sets the size, so a wide or tall box doesn't stretch the icon. In a 100
        // by 50 box side is 40 and s is 20, centred 50 across and 25 down.
        var side = MathF.Min(r.Width, r.Height) * 0.8f;
        var c = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var s = side / 2;
        switch (icon)
        {
            case "coin":
                // Later shapes cover earlier ones: the smaller gold disc leaves a dark rim 0.22 s
                // wide, and the bar goes on top.
                Raylib.DrawCircleV(c, s, Fade(DarkGold, alpha));
                Raylib.DrawCircleV(c, s * 0.78f, Fade(Gold, alpha));
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.1f, c.Y - s * 0.45f, s * 0.2f, s * 0.9f), Fade(DarkGold, alpha));
                break;
            case "key":
                // The ring's outer edge ends at the centre and the shaft starts 0.05 s to its
                // left, so the two overlap without a gap.
                Raylib.DrawRing(c + new Vector2(-s * 0.45f, 0), s * 0.22f, s * 0.45f, 0, 360, 24, Fade(Gold, alpha));
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.05f, c.Y - s * 0.1f, s, s * 0.2f), Fade(Gold, alpha));
                Raylib.DrawRectangleRec(new Rectangle(c.X + s * 0.6f, c.Y, s * 0.18f, s * 0.35f), Fade(Gold, alpha));
                break;
            case "star":
                Star(c, s, Fade(Gold, alpha));
                break;
            case "lock":
                // Angles grow clockwise on a y-down screen, so 180 to 360 is the upper half of the
                // ring. Its ends stand at the height of the body's top edge, 0.2 s above the
                // centre.
                Raylib.DrawRing(c + new Vector2(0, -s * 0.2f), s * 0.35f, s * 0.55f, 180, 360, 20, Fade(Light, alpha));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.7f, c.Y - s * 0.2f, s * 1.4f, s * 1.1f), 0.25f, 6, Fade(Light, alpha));
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.3f), s * 0.15f, Fade(Dark, alpha));
                break;
            case "plane":
                Plane(c, s, Fade(Light, alpha));
                break;
            case "play":
                // raylib culls triangles wound the wrong way, so corners run counter-clockwise as
                // seen on screen: here top left, bottom left, right. Swapping two corners would
                // make the shape vanish.
                Raylib.DrawTriangle(c + new Vector2(-s * 0.5f, -s * 0.7f), c + new Vector2(-s * 0.5f, s * 0.7f), c + new Vector2(s * 0.7f, 0), Fade(Light, alpha));
                break;
            case "pause":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.55f, c.Y - s * 0.7f, s * 0.38f, s * 1.4f), Fade(Light, alpha));
                Raylib.DrawRectangleRec(new Rectangle(c.X + s * 0.17f, c.Y - s * 0.7f, s * 0.38f, s * 1.4f), Fade(Light, alpha));
                break;
            case "close":
                Raylib.DrawLineEx(c + new Vector2(-s * 0.6f, -s * 0.6f), c + new Vector2(s * 0.6f, s * 0.6f), s * 0.25f, Fade(Light, alpha));
                Raylib.DrawLineEx(c + new Vector2(s * 0.6f, -s * 0.6f), c + new Vector2(-s * 0.6f, s * 0.6f), s * 0.25f, Fade(Light, alpha));
                break;
            case "check":
                Raylib.DrawLineEx(c + new Vector2(-s * 0.65f, 0), c + new Vector2(-s * 0.2f, s * 0.5f), s * 0.25f, Fade(Light, alpha));
                // Starts a little left of the first stroke's end, since these lines have square
                // ends and the overlap fills the corner of the tick.
                Raylib.DrawLineEx(c + new Vector2(-s * 0.28f, s * 0.5f), c + new Vector2(s * 0.7f, -s * 0.55f), s * 0.25f, Fade(Light, alpha));
                break;
            case "arrow-left" or "back":
                Arrow(c, -s, Fade(Light, alpha));
                break;
            case "arrow-right":
                Arrow(c, s, Fade(Light, alpha));
                break;
            case "arrow-up":
                // Screen y grows downwards: the point is at the top.
                Raylib.DrawTriangle(c + new Vector2(0, -s * 0.8f), c + new Vector2(-s * 0.7f, 0), c + new Vector2(s * 0.7f, 0), Fade(Light, alpha));
                Raylib.DrawRectangleV(c + new Vector2(-s * 0.25f, -s * 0.05f), new Vector2(s * 0.5f, s * 0.8f), Fade(Light, alpha));
                break;
            case "heart":
                Raylib.DrawCircleV(c + new Vector2(-s * 0.32f, -s * 0.2f), s * 0.4f, Fade(new RlColor(235, 64, 80, 255), alpha));
                Raylib.DrawCircleV(c + new Vector2(s * 0.32f, -s * 0.2f), s * 0.4f, Fade(new RlColor(235, 64, 80, 255), alpha));
                Raylib.DrawTriangle(c + new Vector2(-s * 0.7f, -s * 0.05f), c + new Vector2(0, s * 0.75f), c + new Vector2(s * 0.7f, -s * 0.05f), Fade(new RlColor(235, 64, 80, 255), alpha));
                break;
            case "video" or "ad":
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.8f, c.Y - s * 0.55f, s * 1.6f, s * 1.1f), 0.3f, 6, Fade(Light, alpha));
                Raylib.DrawTriangle(c + new Vector2(-s * 0.25f, -s * 0.3f), c + new Vector2(-s * 0.25f, s * 0.3f), c + new Vector2(s * 0.35f, 0), Fade(Dark, alpha));
                break;
            case "fuel":
                // A drop of fuel: a round body under a point.
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.25f), s * 0.5f, Fade(FuelColor, alpha));
                // The base lies 0.15 s above the circle's centre, where the circle is about 0.477
                // s wide on either side; the base's 0.47 s therefore runs into the round body
                // almost without a step.
                Raylib.DrawTriangle(c + new Vector2(0, -s * 0.85f), c + new Vector2(-s * 0.47f, s * 0.1f), c + new Vector2(s * 0.47f, s * 0.1f), Fade(FuelColor, alpha));
                Raylib.DrawCircleV(c + new Vector2(-s * 0.18f, s * 0.3f), s * 0.13f, Fade(Light, alpha * 0.8f));
                break;
            case "sound":
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.7f, c.Y - s * 0.25f, s * 0.35f, s * 0.5f), Fade(Light, alpha));
                // This triangle and the next share a diagonal and together form the speaker's
                // cone.
                Raylib.DrawTriangle(c + new Vector2(-s * 0.4f, -s * 0.25f), c + new Vector2(-s * 0.4f, s * 0.25f), c + new Vector2(0.05f * s, s * 0.6f), Fade(Light, alpha));
                Raylib.DrawTriangle(c + new Vector2(-s * 0.4f, -s * 0.25f), c + new Vector2(0.05f * s, s * 0.6f), c + new Vector2(0.05f * s, -s * 0.6f), Fade(Light, alpha));
                Raylib.DrawRing(c + new Vector2(0.05f * s, 0), s * 0.35f, s * 0.47f, -50, 50, 12, Fade(Light, alpha));
                Raylib.DrawRing(c + new Vector2(0.05f * s, 0), s * 0.6f, s * 0.72f, -50, 50, 12, Fade(Light, alpha));
                break;
        }
    }

    private static readonly RlColor FuelColor = new(76, 217, 100, 255);

    /// <summary>
    /// Scales the colour's own alpha and clamps the factor, since a byte can't hold more than 255.
    /// The cast drops the fraction: 255 at 0.5 gives 127.
    /// </summary>
    private static RlColor Fade(RlColor color, float alpha) => color with { A = (byte)(color.A * Math.Clamp(alpha, 0f, 1f)) };

    private static void Star(Vector2 c, float s, RlColor color)
    {
        // Five triangles from the centre to each point, each wide at the inner ring.
        for (var i = 0; i < 5; i++)
        {
            // Begins at minus 90 degrees, straight up on a y-down screen, and steps by 72. The
            // inner corners lie 36 degrees to either side, so one point's r is the next point's l
            // and the star closes without gaps.
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s;
            var l = c + new Vector2(MathF.Cos(a - MathF.PI / 5), MathF.Sin(a - MathF.PI / 5)) * s * 0.42f;
            var r = c + new Vector2(MathF.Cos(a + MathF.PI / 5), MathF.Sin(a + MathF.PI / 5)) * s * 0.42f;
            Raylib.DrawTriangle(tip, l, r, color);
            Raylib.DrawTriangle(c, r, l, color);
        }
    }

    private static void Plane(Vector2 c, float s, RlColor color)
    {
        Raylib.DrawTriangle(c + new Vector2(0, -s), c + new Vector2(-s * 0.16f, s * 0.6f), c + new Vector2(s * 0.16f, s * 0.6f), color);
        Raylib.DrawTriangle(c + new Vector2(0, -s * 0.25f), c + new Vector2(-s, s * 0.2f), c + new Vector2(s, s * 0.2f), color);
        Raylib.DrawTriangle(c + new Vector2(0, s * 0.45f), c + new Vector2(-s * 0.4f, s * 0.75f), c + new Vector2(s * 0.4f, s * 0.75f), color);
    }

    /// <summary>
    /// The sign of s gives the direction and its size the scale, so thickness and head height use
    /// the absolute value. With s at 20 the shaft runs from -12 to 12 and the tip is at 15; with
    /// -20 both are mirrored.
    /// </summary>
    private static void Arrow(Vector2 c, float s, RlColor color)
    {
        Raylib.DrawLineEx(c + new Vector2(-s * 0.6f, 0), c + new Vector2(s * 0.6f, 0), MathF.Abs(s) * 0.22f, color);
        var tip = c + new Vector2(s * 0.75f, 0);
        var back = c + new Vector2(s * 0.15f, 0);
        var up = new Vector2(0, MathF.Abs(s) * 0.5f);
        if (s > 0)
        {
            Raylib.DrawTriangle(tip, back - up, back + up, color);
        }
        else
        {
            // Mirroring reverses the winding, so the two back corners change places to keep the
            // head counter-clockwise and visible.
            Raylib.DrawTriangle(tip, back + up, back - up, color);
        }
    }
}

using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.Rendering;
using EngineCamera = Skimmer.Engine.Rendering.Camera;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// The sky behind the 3D pass: a gradient from the colour overhead down to the horizon colour,
/// which is the camera's background and the fog's colour, so distant ground melts into it; then a
/// few soft clouds drifting above the horizon. Drawn flat, since the camera only ever looks ahead.
/// </summary>
internal static class SkyPainter
{
    // Where each cloud starts across the screen (share of the width), how high it floats (share of
    // the sky above the horizon), its size (share of the screen height) and its drift (widths a minute).
    private static readonly (float X, float Height, float Size, float Drift)[] CloudLayout =
    [
        (0.08f, 0.55f, 0.042f, 0.9f),
        (0.33f, 0.32f, 0.028f, 0.6f),
        (0.58f, 0.7f, 0.05f, 1.1f),
        (0.80f, 0.26f, 0.026f, 0.5f),
        (0.95f, 0.48f, 0.036f, 0.75f),
    ];

    // Puffs of one cloud: offset across and up in cloud sizes, and radius in cloud sizes.
    private static readonly (float X, float Y, float R)[] Puffs =
    [
        (-1.5f, -0.15f, 0.75f),
        (-0.6f, 0.25f, 1.05f),
        (0.5f, 0.35f, 1.2f),
        (1.5f, 0.0f, 0.85f),
        (0.0f, -0.35f, 0.9f),
        (2.3f, -0.2f, 0.55f),
    ];

    public static void Draw(RenderSettings settings, EngineCamera camera, Vector3 forward, float seconds, int width, int height)
    {
        var top = settings.SkyTopColor.ToRaylib();
        var horizonColor = camera.BackgroundColor.ToRaylib();
        var horizon = HorizonY(camera, forward, width, height);
        if (horizon <= 0f)
        {
            return;
        }
        var band = (int)MathF.Min(horizon, height);
        var middle = Raylib.ColorLerp(top, horizonColor, 0.55f);
        var split = (int)(band * 0.55f);
        Raylib.DrawRectangleGradientV(0, 0, width, split, top, middle);
        Raylib.DrawRectangleGradientV(0, split, width, band - split, middle, horizonColor);
        if (settings.Clouds)
        {
            DrawClouds(horizonColor, seconds, width, height, horizon);
        }
    }

    // The horizon sits above the middle of the screen by the tangent of the camera's downward
    // pitch over the tangent of half the field of view.
    private static float HorizonY(EngineCamera camera, Vector3 forward, int width, int height)
    {
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(camera.VerticalFieldOfView((float)width / Math.Max(1, height)) * MathF.PI / 360f);
        return height * 0.5f * (1f - MathF.Tan(-pitch) / tanHalf);
    }

    private static void DrawClouds(Raylib_cs.Color horizonColor, float seconds, int width, int height, float horizon)
    {
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        for (var i = 0; i < CloudLayout.Length; i++)
        {
            var (x0, rise, size, drift) = CloudLayout[i];
            var unit = size * height;
            var span = width + 8f * unit;
            var x = ((x0 * width + seconds * drift * width / 60f) % span + span) % span - 4f * unit;
            var y = horizon * (1f - rise);
            // Lower clouds are further away: smaller and closer to the haze's colour.
            var near = rise;
            var body = Raylib.ColorLerp(horizonColor, white, 0.55f + 0.4f * near);
            var shade = Raylib.ColorLerp(body, horizonColor, 0.35f);
            for (var p = 0; p < Puffs.Length; p++)
            {
                var (px, py, pr) = Puffs[p];
                Raylib.DrawCircleV(new Vector2(x + px * unit, y - py * unit + 0.12f * unit), pr * unit, shade);
            }
            for (var p = 0; p < Puffs.Length; p++)
            {
                var (px, py, pr) = Puffs[p];
                Raylib.DrawCircleV(new Vector2(x + px * unit, y - py * unit), pr * unit * 0.94f, body);
            }
        }
    }
}

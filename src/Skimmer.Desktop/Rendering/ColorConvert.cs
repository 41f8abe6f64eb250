using EngineColor = Skimmer.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Skimmer.Desktop.Rendering;

internal static class ColorConvert
{
    public static RlColor ToRaylib(this EngineColor c, float alpha = 1f) => new(
        Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A * alpha));

    /// <summary>Multiplies two colours channel by channel, as a tint does.</summary>
    public static EngineColor Tint(this EngineColor c, EngineColor tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    /// <summary>Whether two colours come out as the same bytes on screen.</summary>
    public static bool LooksSame(EngineColor a, EngineColor b) =>
        Channel(a.R) == Channel(b.R) && Channel(a.G) == Channel(b.G) && Channel(a.B) == Channel(b.B);

    private static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}

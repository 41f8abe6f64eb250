using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Rendering;

/// <summary>The view the 3D pass draws: the object's pose, a vertical field of view, and the sky colour.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest shape the view keeps its field of view at; a narrower window opens the vertical
    /// angle instead, so it still sees everything a view of this shape sees across (and more above
    /// and below), as the canvas keeps its reference width. Zero keeps the vertical angle always.
    /// </summary>
    public float MinAspect { get; set; } = 16f / 9f;

    public Color BackgroundColor { get; set; } = Color.FromRgb(0x87CEEB);

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The vertical field of view in degrees for a view of this width over height.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        var fov = Math.Clamp(FieldOfView, 1f, 179f);
        if (aspect <= 0f || aspect >= MinAspect)
        {
            return fov;
        }

        var tanHalf = MathF.Tan(fov * MathF.PI / 360f) * MinAspect / aspect;
        return Math.Min(179f, MathF.Atan(tanHalf) * 360f / MathF.PI);
    }

    /// <summary>The world's main camera: the first enabled one.</summary>
    public static Camera? Main(World world) => world.FindObjectOfType<Camera>();
}

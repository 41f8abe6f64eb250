using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Rendering;

/// <summary>The view the 3D pass draws: the object's pose, a vertical field of view, and the sky colour.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public Color BackgroundColor { get; set; } = Color.FromRgb(0x87CEEB);

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>The world's main camera: the first enabled one.</summary>
    public static Camera? Main(World world) => world.FindObjectOfType<Camera>();
}

namespace Skimmer.Engine.Rendering;

/// <summary>Scene-wide look: fog and the quality preset.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromRgb(0xBFD9E8);

    public float FogStartDistance { get; set; } = 150f;

    public float FogEndDistance { get; set; } = 600f;

    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The sky overhead; the camera's background colour is the sky at the horizon, where it meets the fog.</summary>
    public Color SkyTopColor { get; set; } = Color.FromRgb(0x4F9BE0);

    /// <summary>A few soft clouds drift across the sky.</summary>
    public bool Clouds { get; set; } = true;

    /// <summary>
    /// Where the ground's pattern is laid from, in world units: moved with the land, the pattern moves
    /// with it and stays unbroken from one piece of ground to the next.
    /// </summary>
    public System.Numerics.Vector3 GroundOrigin { get; set; }

    /// <summary>Index into the quality presets (0 lowest).</summary>
    public int QualityLevel { get; set; } = 2;
}

/// <summary>Full-screen effects the game switches; the renderer honours what it can.</summary>
public sealed class CameraEffects
{
    private bool _motionBlur;
    private bool _screenBlur;

    /// <summary>A player who asked for less motion sees neither blur, whatever the game switches on.</summary>
    public bool ReducedMotion { get; set; }

    public bool MotionBlur
    {
        get => _motionBlur && !ReducedMotion;
        set => _motionBlur = value;
    }

    public float MotionBlurPreviewVelocity { get; set; }

    public bool ScreenBlur
    {
        get => _screenBlur && !ReducedMotion;
        set => _screenBlur = value;
    }

    public bool AntiAliasing { get; set; } = true;
}

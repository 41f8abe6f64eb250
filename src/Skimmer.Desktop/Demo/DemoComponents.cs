using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Demo;

/// <summary>Turns its object about its up axis (coins).</summary>
internal sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 120f;

    // The turn goes on the left so it is about the vertical, whatever the coin's own tilt.
    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Mathf.Deg2Rad * World.Clock.DeltaTime) * Transform.LocalRotation;
}

/// <summary>Rocks the plane gently, as if it were flying through light air.</summary>
internal sealed class Sway : Component
{
    protected override void Update()
    {
        var t = (float)World.Clock.Time;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0.04f * MathF.Sin(t * 1.3f), 0.22f * MathF.Sin(t * 0.9f));
    }
}

/// <summary>Moves the course towards the plane and wraps it round, so the scene never ends.</summary>
internal sealed class Scroll : Component
{
    public float Speed { get; set; } = 30f;

    public float Length { get; set; } = 64f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.Z -= Speed * World.Clock.DeltaTime;
        if (p.Z < -Length)
        {
            p.Z += Length;
        }
        Transform.LocalPosition = p;
    }
}

/// <summary>Runs a gauge down and up again, to show fill amounts.</summary>
internal sealed class Gauge : Component
{
    public Image? Target { get; set; }

    public float Period { get; set; } = 6f;

    protected override void Update()
    {
        if (Target is not null)
        {
            Target.FillAmount = 0.5f + 0.5f * MathF.Cos((float)World.Clock.Time * MathF.Tau / Period);
        }
    }
}

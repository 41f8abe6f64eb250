using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Turns its object about its own axes by (x, y, z) degrees every frame, whatever the frame time:
/// it keeps turning while the game is paused, and turns faster at higher frame rates.
/// </summary>
public sealed class Rotator_round : Component
{
    public float x { get; set; }

    public float y { get; set; }

    public float z { get; set; }

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Transform.FromEuler(new Vector3(x, y, z)));
}

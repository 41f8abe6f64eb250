using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>Turns its object about its own axes by (x, y, z) × speed degrees a second of game time; a pause holds it.</summary>
public sealed class Rotator : Component, IReusedHandler
{
    private Quaternion _rest;

    public float speed { get; set; } = 3f;

    public int x { get; set; }

    public int y { get; set; }

    public int z { get; set; }

    protected override void Awake() => _rest = Transform.LocalRotation;

    // A block shown again starts from the turn it was built with.
    protected override void OnEnable() => Transform.LocalRotation = _rest;

    // A pooled block's recipe has just set the turn to start from.
    public void OnReused() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        var step = new Vector3(x, y, z) * (speed * World.Clock.DeltaTime);
        if (step != Vector3.Zero)
        {
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Transform.FromEuler(step));
        }
    }
}

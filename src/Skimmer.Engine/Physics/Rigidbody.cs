using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

/// <summary>A body of mass 1 whose velocity integrates the forces applied to it; it moves in world space.</summary>
public sealed class Rigidbody : Component
{
    private Vector3 _pendingForce;

    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; }

    /// <summary>Moved only by its transform; still takes part in trigger contacts.</summary>
    public bool IsKinematic { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
        {
            Velocity += force;
        }
        else
        {
            _pendingForce += force;
        }
    }

    internal void Integrate(float dt)
    {
        if (IsKinematic)
        {
            _pendingForce = Vector3.Zero;
            return;
        }

        Velocity += (_pendingForce + (UseGravity ? new Vector3(0, -9.81f, 0) : Vector3.Zero)) * dt;
        _pendingForce = Vector3.Zero;
        Transform.Position += Velocity * dt;
    }
}

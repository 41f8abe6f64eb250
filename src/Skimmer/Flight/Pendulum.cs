using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Swings its object about its own z axis by <see cref="limit"/> × sin(game time + <see cref="random"/>
/// × <see cref="speed"/>) degrees: a swing of 2π seconds whose phase <see cref="speed"/> shifts. It
/// runs on scaled game time, so a pause holds it.
/// </summary>
public sealed class Pendulum : Component, IReusedHandler
{
    public float speed { get; set; } = 1.5f;

    public float limit { get; set; } = 75f;

    public bool randomStart { get; set; }

    public float random { get; set; }

    protected override void OnEnable() => DrawStart();

    // A block taken into use again draws its start anew, as a new one would.
    public void OnReused() => DrawStart();

    private void DrawStart()
    {
        if (randomStart)
        {
            random = World.Random.NextSingle();
        }
    }

    protected override void Update()
    {
        var angle = limit * (float)Math.Sin(World.Clock.Time + random * speed);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Mathf.Deg2Rad);
    }
}

/*
 * Assembles a drone as a tree of primitive parts under one new object, which Build returns to its
 * caller. Part creates each child in the drone's local space, and Rotated or Glowing then adjusts
 * it. Nothing here animates the rotors.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content.Planes;

/// <summary>Four-rotor drones: a round body, four arms with rotor discs, and lights.</summary>
internal static class Drones
{
    private static readonly Color Dark = Color.FromRgb(0x2A2A2A);
    private static readonly Color Rotor = Color.FromRgb(0xC9D2DC, 0.9f);

    public static GameObject Build(World world, Transform? parent, string name, Color body, Color stripe, Color lightLeft, Color lightRight)
    {
        var drone = world.CreateObject(name, parent);
        var t = drone.Transform;
        Part(world, t, "Body", Primitive.Sphere, new Vector3(2.2f, 1.3f, 2.8f), Vector3.Zero, body);
        // The quarter turn lays the cylinder's axis along z, so 0.45 is the band's thickness. Its
        // 2.25 width just clears the body's 2.2, which keeps the band visible at the sides.
        Part(world, t, "Stripe", Primitive.Cylinder, new Vector3(2.25f, 0.45f, 2.25f), new Vector3(0f, 0f, -0.3f), stripe).Rotated(new Vector3(90f, 0f, 0f));
        Part(world, t, "Eye", Primitive.Sphere, new Vector3(0.9f, 0.6f, 0.5f), new Vector3(0f, 0.1f, 1.3f), Color.FromRgb(0x1B2838));
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var tip = new Vector3(x * 2.4f, 0.2f, z * 2.0f);
            // The arm is centred halfway to the tip and yawed to point at it. For (1, 1),
            // Atan2(2.4, 2.0) gives about 50 degrees, and the tip lies about 3.12 out, so the
            // fixed length of 3.1 fits. Moving the tips means changing that length too.
            Part(world, t, "Arm", Primitive.Cube, new Vector3(0.25f, 0.2f, 3.1f), tip / 2, Dark).Rotated(new Vector3(0f, MathF.Atan2(x * 2.4f, z * 2.0f) * 180f / MathF.PI, 0f));
            Part(world, t, "Motor", Primitive.Cylinder, new Vector3(0.5f, 0.5f, 0.5f), tip, Dark);
            Part(world, t, "Rotor", Primitive.Cylinder, new Vector3(2.2f, 0.06f, 2.2f), tip + new Vector3(0f, 0.32f, 0f), Rotor);
        }

        Part(world, t, "LightLeft", Primitive.Sphere, new Vector3(0.35f, 0.35f, 0.35f), new Vector3(-0.8f, 0.6f, 0.4f), lightLeft).Glowing();
        Part(world, t, "LightRight", Primitive.Sphere, new Vector3(0.35f, 0.35f, 0.35f), new Vector3(0.8f, 0.6f, 0.4f), lightRight).Glowing();
        return drone;
    }
}

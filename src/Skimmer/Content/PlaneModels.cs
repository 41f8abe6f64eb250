/*
 * Registers two templates with the world's resources, a plane and an explosion, under the path
 * constants that callers use to ask for them. Each template receives the world and parent at the
 * time it is run, so nothing is created during Register itself. Build assembles the plane from
 * coloured primitives placed relative to one root object, so moving the root moves the whole
 * model.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

/// <summary>The plane models, each a small tree of primitives, and the plane's effects.</summary>
public static class PlaneModels
{
    public const string RedSkarrow = "Planes/RedSkarrow";
    public const string Explosion = "Effects/Explosion";

    public static void Register(World world)
    {
        world.Resources.Register(RedSkarrow, new Template("RedSkarrow", static (w, parent) =>
            Build(w, parent, "RedSkarrow", Color.FromRgb(0xD8342C), Color.FromRgb(0xF2F2F2))));
        world.Resources.Register(Explosion, new Template("Explosion", static (w, parent) =>
        {
            var burst = w.CreateObject("Explosion", parent);
            burst.AddComponent(new ParticleEffect { Count = 40, Speed = 16f, Lifetime = 1.2f, ParticleSize = 1.6f });
            return burst;
        }));
    }

    /// <summary>A propeller plane facing +z: fuselage, wings, tail and a spinning-disc propeller.</summary>
    public static GameObject Build(World world, Transform? parent, string name, Color body, Color trim)
    {
        var plane = world.CreateObject(name, parent);
        var t = plane.Transform;
        // The quarter turn about x lays the cylinder's 5.5 length along z. Tapered needs the
        // MeshRenderer that Part has just added.
        Part(world, t, "Fuselage", Primitive.Cylinder, new Vector3(1.3f, 5.5f, 1.3f), Vector3.Zero, body).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0.55f);
        Part(world, t, "Nose", Primitive.Cone, new Vector3(1.3f, 1.0f, 1.3f), new Vector3(0f, 0f, 2.9f), trim).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0.4f);
        Part(world, t, "Cockpit", Primitive.Sphere, new Vector3(0.9f, 0.7f, 1.4f), new Vector3(0f, 0.6f, 0.6f), Color.FromRgb(0x4FB8E8));
        Part(world, t, "Wing", Primitive.Cube, new Vector3(7.5f, 0.18f, 1.5f), new Vector3(0f, -0.2f, 0.7f), body);
        // Slightly larger than the wing so it shows: 0.05 past each tip, and its top at -0.08
        // against the wing's -0.11.
        Part(world, t, "WingStripe", Primitive.Cube, new Vector3(7.6f, 0.2f, 0.35f), new Vector3(0f, -0.18f, 0.2f), trim);
        Part(world, t, "Stabiliser", Primitive.Cube, new Vector3(2.8f, 0.14f, 0.9f), new Vector3(0f, 0.1f, -2.4f), body);
        Part(world, t, "Fin", Primitive.Cube, new Vector3(0.14f, 1.3f, 1.0f), new Vector3(0f, 0.7f, -2.4f), trim);
        // At z 3.45 and 0.08 deep, the blade starts at 3.41, just ahead of the nose, which ends at
        // 2.9 + 0.5 = 3.4.
        Part(world, t, "Propeller", Primitive.Cube, new Vector3(2.6f, 0.22f, 0.08f), new Vector3(0f, 0f, 3.45f), Color.FromRgb(0x2A2A2A));
        return plane;
    }
}

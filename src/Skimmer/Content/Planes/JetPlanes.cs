/*
 * Turns a JetLook into a jet made of primitive parts under one new object, with its nose towards
 * +z. Build places the nose, canopy, canards and tail from half the fuselage length, so they
 * follow a longer or shorter body, while the wings and the belly intake keep fixed z positions.
 * Wings adds either delta plates or swept panels to the same transform. Part resets the renderer's
 * values, so rotation, taper and glow have to be applied after it.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content.Planes;

/// <summary>How a jet differs from the others: its wing plan, its intake, its tail.</summary>
internal readonly record struct JetLook(
    Color Body,
    Color Trim,
    float Span,
    float WingSweep,
    bool Delta,
    bool Canards,
    bool NoseIntake,
    bool TwinFin,
    float Length = 6.4f);

/// <summary>Jet fighters facing +z: a long pointed body, swept or delta wings, a glowing exhaust.</summary>
internal static class JetPlanes
{
    private static readonly Color Glass = Color.FromRgb(0x2E5F86);
    private static readonly Color Dark = Color.FromRgb(0x30343B);
    private static readonly Color Flame = Color.FromRgb(0xFF9A3C);

    public static GameObject Build(World world, Transform? parent, string name, JetLook look)
    {
        var plane = world.CreateObject(name, parent);
        var t = plane.Transform;
        // The fuselage is centred on the origin, so its ends lie at plus and minus half. With the
        // default length of 6.4 that is 3.2 each way.
        var half = look.Length / 2;
        Part(world, t, "Fuselage", Primitive.Cylinder, new Vector3(1.05f, look.Length, 1.05f), Vector3.Zero, look.Body).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0.8f);
        // At half 3.2 the cone's centre is at 4.05 and it runs from 3.15 to 4.95, overlapping the
        // fuselage by 0.05 so that no gap shows.
        Part(world, t, "Nose", Primitive.Cone, new Vector3(1.0f, 1.8f, 1.0f), new Vector3(0f, 0f, half + 0.85f), look.NoseIntake ? Dark : look.Trim).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0f);
        if (look.NoseIntake)
        {
            // This smaller cone ends at half + 1.85, just ahead of the nose tip at half + 1.8, so
            // it pokes out of the dark nose instead of being buried in it.
            Part(world, t, "IntakeCone", Primitive.Cone, new Vector3(0.5f, 0.9f, 0.5f), new Vector3(0f, 0f, half + 1.4f), look.Trim).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0f);
        }
        else
        {
            Part(world, t, "Intake", Primitive.Cube, new Vector3(0.8f, 0.5f, 1.6f), new Vector3(0f, -0.55f, 0.9f), Dark);
        }

        Part(world, t, "Canopy", Primitive.Sphere, new Vector3(0.7f, 0.6f, 1.8f), new Vector3(0f, 0.5f, half - 0.6f), Glass);
        Wings(world, t, look);
        if (look.Canards)
        {
            foreach (var side in SceneKit.Sides)
            {
                // Multiplying the yaw by side mirrors it, so both canards sweep backwards. Their
                // inner ends are hidden inside the fuselage.
                Part(world, t, "Canard", Primitive.Cube, new Vector3(1.5f, 0.1f, 0.6f), new Vector3(side * 0.9f, 0.15f, half - 1.4f), look.Trim)
                    .Rotated(new Vector3(0f, side * 25f, 0f));
            }
        }

        var tailZ = -half + 0.7f;
        if (look.TwinFin)
        {
            foreach (var side in SceneKit.Sides)
            {
                Part(world, t, "Fin", Primitive.Cube, new Vector3(0.12f, 1.5f, 1.3f), new Vector3(side * 0.5f, 0.85f, tailZ), look.Trim).Rotated(new Vector3(-20f, 0f, side * 15f));
            }
        }
        else
        {
            Part(world, t, "Fin", Primitive.Cube, new Vector3(0.14f, 1.7f, 1.5f), new Vector3(0f, 0.95f, tailZ), look.Trim).Rotated(new Vector3(-25f, 0f, 0f));
        }

        // A delta jet gets no stabiliser, and Wings ignores its WingSweep.
        if (!look.Delta)
        {
            Part(world, t, "Stabiliser", Primitive.Cube, new Vector3(3.0f, 0.1f, 0.9f), new Vector3(0f, 0f, tailZ - 0.2f), look.Body);
        }

        Part(world, t, "Exhaust", Primitive.Cylinder, new Vector3(0.75f, 0.4f, 0.75f), new Vector3(0f, 0f, -half - 0.1f), Flame).Rotated(new Vector3(90f, 0f, 0f)).Glowing();
        return plane;
    }

    private static void Wings(World world, Transform t, JetLook look)
    {
        if (look.Delta)
        {
            // A delta: one flat triangle each side, its long edge along the body.
            foreach (var side in SceneKit.Sides)
            {
                // The cone's axis turns outwards and its base lies along the body, flattened to a plate.
                Part(world, t, "Wing", Primitive.Cone, new Vector3(3.6f, look.Span / 2, 0.16f), new Vector3(side * look.Span / 4, -0.1f, -0.9f), look.Body)
                    .Rotated(new Vector3(90f, side * 90f, 0f)).Tapered(0f);
            }

            return;
        }

        foreach (var side in SceneKit.Sides)
        {
            // The group is the hinge: it sits on the centre line, and turning it sweeps the panel
            // and missile together. Sweep also narrows the jet, since a span of 8 at 30 degrees
            // reaches about 3.5 a side instead of 4.
            var root = Group(world, t, "Wing", new Vector3(0f, -0.1f, 0.2f)).Rotated(new Vector3(0f, side * look.WingSweep, 0f));
            Part(world, root.Transform, "Panel", Primitive.Cube, new Vector3(look.Span / 2, 0.12f, 1.6f), new Vector3(side * look.Span / 4, 0f, -0.3f), look.Body);
            Part(world, root.Transform, "Missile", Primitive.Cylinder, new Vector3(0.18f, 1.6f, 0.18f), new Vector3(side * (look.Span / 2 + 0.05f), 0f, 0f), look.Trim).Rotated(new Vector3(90f, 0f, 0f));
        }
    }
}

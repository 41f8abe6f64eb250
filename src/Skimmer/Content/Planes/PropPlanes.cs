/*
 * Turns a PropLook into a propeller plane made of primitive parts under one new object, with its
 * nose towards +z. Build lays out the fuselage first, then the wings, tail, guns and propeller,
 * taking nose and tail positions from half the length. It calls Wing once, or twice for a biplane,
 * and Wing picks a straight slab or two hinged panels according to Sweep. Glowing tips come from
 * Tips on straight wings, but are children of the hinged panels on swept ones.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content.Planes;

/// <summary>How a propeller plane differs from the plain one: its wings, its tail and a few extras.</summary>
internal readonly record struct PropLook(
    Color Body,
    Color Trim,
    float Span = 7.5f,
    float WingHeight = -0.2f,
    bool Biplane = false,
    bool TwinTail = false,
    float Sweep = 0f,
    bool WingTipGlow = false,
    bool Guns = false,
    bool Struts = false,
    bool TTail = false,
    float Length = 5.5f,
    bool Radial = false);

/// <summary>Propeller planes facing +z: fuselage, wings, tail and a spinning-disc propeller, dressed by a <see cref="PropLook"/>.</summary>
internal static class PropPlanes
{
    private static readonly Color Glass = Color.FromRgb(0x4FB8E8);
    private static readonly Color Dark = Color.FromRgb(0x2A2A2A);

    public static GameObject Build(World world, Transform? parent, string name, PropLook look)
    {
        var plane = world.CreateObject(name, parent);
        var t = plane.Transform;
        var half = look.Length / 2;
        Part(world, t, "Fuselage", Primitive.Cylinder, new Vector3(1.3f, look.Length, 1.3f), Vector3.Zero, look.Body).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0.55f);
        if (look.Radial)
        {
            // The cowling and the pointed nose both end at half + 0.65. The propeller's rear face
            // is at half + 0.66, so it clears either one; lengthening a nose means moving the
            // propeller as well.
            Part(world, t, "Cowling", Primitive.Cylinder, new Vector3(1.6f, 0.9f, 1.6f), new Vector3(0f, 0f, half + 0.2f), look.Trim).Rotated(new Vector3(90f, 0f, 0f));
        }
        else
        {
            Part(world, t, "Nose", Primitive.Cone, new Vector3(1.3f, 1.0f, 1.3f), new Vector3(0f, 0f, half + 0.15f), look.Trim).Rotated(new Vector3(90f, 0f, 0f)).Tapered(0.4f);
        }

        Part(world, t, "Cockpit", Primitive.Sphere, new Vector3(0.9f, 0.7f, 1.4f), new Vector3(0f, 0.6f, 0.6f), Glass);
        Wing(world, t, "Wing", look, look.WingHeight);
        if (look.Biplane)
        {
            // The upper wing has a fixed height of 1.3. The struts are 1.5 tall and centred at
            // 0.55, so they span -0.2 to 1.3, which meets the lower wing at its default height.
            // Their heights do not follow WingHeight.
            Wing(world, t, "UpperWing", look, 1.3f);
            foreach (var side in SceneKit.Sides)
            {
                Part(world, t, "Strut", Primitive.Cube, new Vector3(0.12f, 1.5f, 0.12f), new Vector3(side * look.Span * 0.35f, 0.55f, 0.7f), Dark);
            }
        }
        else if (look.Struts)
        {
            // Bracing struts are built only for a plane that is not a biplane, as Biplane is
            // tested first. The 90 degree yaw swings the long z side across the plane, and the
            // third angle changes sign to mirror the slope.
            foreach (var side in SceneKit.Sides)
            {
                Part(world, t, "Strut", Primitive.Cube, new Vector3(0.1f, 0.1f, 2.6f), new Vector3(side * 1.3f, 0.2f, 0.7f), Dark)
                    .Rotated(new Vector3(0f, 90f, side * 40f));
            }
        }

        var tailZ = -half + 0.35f;
        // The single fin reaches from 0.05 to 1.45, so a height of 1.35 puts the T-tail's
        // stabiliser just below its top.
        Part(world, t, "Stabiliser", Primitive.Cube, new Vector3(2.8f, 0.14f, 0.9f), new Vector3(0f, look.TTail ? 1.35f : 0.1f, tailZ), look.Body);
        if (look.TwinTail)
        {
            foreach (var side in SceneKit.Sides)
            {
                // The stabiliser is 2.8 wide, so its ends are at 1.4 and fins at 1.35 stand just
                // inside them.
                Part(world, t, "Fin", Primitive.Cube, new Vector3(0.14f, 1.3f, 1.0f), new Vector3(side * 1.35f, 0.6f, tailZ), look.Trim);
            }
        }
        else
        {
            Part(world, t, "Fin", Primitive.Cube, new Vector3(0.14f, 1.4f, 1.0f), new Vector3(0f, 0.75f, tailZ), look.Trim);
        }

        if (look.Guns)
        {
            foreach (var side in SceneKit.Sides)
            {
                // The guns hang 0.1 below the lower wing's centre and follow WingHeight. They run
                // from z 0.8 to 2.4, while a straight wing's front edge is at 1.45, so the barrels
                // show ahead of it.
                Part(world, t, "Gun", Primitive.Cylinder, new Vector3(0.16f, 1.6f, 0.16f), new Vector3(side * 1.6f, look.WingHeight - 0.1f, 1.6f), Dark).Rotated(new Vector3(90f, 0f, 0f));
            }
        }

        Part(world, t, "Propeller", Primitive.Cube, new Vector3(2.6f, 0.22f, 0.08f), new Vector3(0f, 0f, half + 0.7f), Dark);
        return plane;
    }

    private static void Wing(World world, Transform t, string name, PropLook look, float height)
    {
        // Zero is the default Sweep and selects one unbroken slab across the plane; any other
        // value, however small, takes the hinged path.
        if (look.Sweep == 0f)
        {
            Part(world, t, name, Primitive.Cube, new Vector3(look.Span, 0.18f, 1.5f), new Vector3(0f, height, 0.7f), look.Body);
            // The stripe is slightly longer than the wing and its top stands 0.03 higher, so their
            // faces do not coincide and flicker.
            Part(world, t, name + "Stripe", Primitive.Cube, new Vector3(look.Span + 0.1f, 0.2f, 0.35f), new Vector3(0f, height + 0.02f, 0.2f), look.Trim);
            if (look.WingTipGlow)
            {
                Tips(world, t, look, height, 0.7f);
            }

            return;
        }

        // Swept wings: one panel a side, turned back about the root.
        foreach (var side in SceneKit.Sides)
        {
            // The group's origin is the root hinge on the centre line. The panel, edge and tip are
            // placed in its space, so they need no sweep calculation of their own. A wing named
            // "Wing" gives "WingLeft" and "WingRight".
            var panel = Group(world, t, name + (side < 0 ? "Left" : "Right"), new Vector3(0f, height, 0.9f)).Rotated(new Vector3(0f, side * look.Sweep, 0f));
            Part(world, panel.Transform, "Panel", Primitive.Cube, new Vector3(look.Span / 2, 0.18f, 1.4f), new Vector3(side * look.Span / 4, 0f, 0f), look.Body);
            Part(world, panel.Transform, "Edge", Primitive.Cube, new Vector3(look.Span / 2, 0.2f, 0.3f), new Vector3(side * look.Span / 4, 0.02f, -0.5f), look.Trim);
            if (look.WingTipGlow)
            {
                Part(world, panel.Transform, "Tip", Primitive.Sphere, new Vector3(0.45f, 0.45f, 0.45f), new Vector3(side * look.Span / 2, 0f, 0f), look.Trim).Glowing();
            }
        }
    }

    private static void Tips(World world, Transform t, PropLook look, float height, float z)
    {
        foreach (var side in SceneKit.Sides)
        {
            Part(world, t, "Tip", Primitive.Sphere, new Vector3(0.45f, 0.45f, 0.45f), new Vector3(side * look.Span / 2, height, z), look.Trim).Glowing();
        }
    }
}

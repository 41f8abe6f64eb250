/*
 * Registers a template for each plane and one for the explosion, so that other code can load them
 * by path. The list All pairs each shop id with a function that calls the propeller, drone or jet
 * builder with that plane's look. Register walks the list, wraps each function in a template and
 * stamps the finished plane with its index, the same number that CodeOf finds from an id. The
 * order of the list is therefore part of the data: moving an entry changes the codes of the planes
 * it passes. BuildExplosion puts the effect together from several particle bursts and a camera
 * shake.
 */
using System.Numerics;
using Skimmer.Content.Planes;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.Visuals;

namespace Skimmer.Content;

/// <summary>The plane models, each a small tree of primitives registered under "Planes/" + its shop id, and the plane's effects.</summary>
public static class PlaneModels
{
    /// <summary>
    /// Must stay equal to what PathOf gives for the first entry's id, since Register files the
    /// template under that path.
    /// </summary>
    public const string RedSkarrow = "Planes/RedSkarrow";
    public const string Explosion = "Effects/Explosion";

    private static Color Hex(int rgb) => Color.FromRgb(rgb);

    /// <summary>Every plane by its shop id, in the order the shop lists them.</summary>
    public static readonly IReadOnlyList<(string Id, Func<World, Transform?, string, GameObject> Build)> All =
    [
        ("RedSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xD8342C), Hex(0xF2F2F2)))),
        ("YellowSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xF4C430), Hex(0x222222)))),
        ("GreenSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x3E9B4F), Hex(0xE9E2C0), Span: 8.2f))),
        ("PurpleSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x7D4BC4), Hex(0xF5B8FF), WingTipGlow: true))),
        ("YellowProp", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xFFD23F), Hex(0x1F1F1F), Span: 9f, WingHeight: 0.9f, Struts: true))),
        ("MistSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xB8C7D6), Hex(0x4A6178), TwinTail: true))),
        ("DuneSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xD9A55B), Hex(0x7A4B22), Biplane: true, Span: 7f))),
        ("RidgeSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x5B6E3A), Hex(0xC8B273), Sweep: 18f, Span: 8f))),
        ("NovaSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x1B2A6B), Hex(0x6CF0FF), Sweep: 28f, WingTipGlow: true))),
        ("FightingSkarrow", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x6B7078), Hex(0xE23B3B), Guns: true, Radial: true))),
        ("GrobG", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xF4F6F8), Hex(0x2F6FD6), Span: 10.5f, TTail: true, Length: 6f))),
        ("TaiHurkus", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0xE8E8E8), Hex(0xC8102E), Span: 8.5f, Length: 6.2f))),
        ("KawasakiK4", static (w, p, n) => PropPlanes.Build(w, p, n, new PropLook(Hex(0x6E7D4A), Hex(0xC22B2B), Radial: true, Guns: true, Length: 6.3f, Span: 8f))),
        ("BeeDrone", static (w, p, n) => Drones.Build(w, p, n, Hex(0xFFC21A), Hex(0x1E1E1E), Hex(0xFFF6C8), Hex(0xFFF6C8))),
        ("PoliceDrone", static (w, p, n) => Drones.Build(w, p, n, Hex(0x1F4FA8), Hex(0xF2F2F2), Hex(0xFF2B2B), Hex(0x2B7BFF))),
        ("Mig21", static (w, p, n) => JetPlanes.Build(w, p, n, new JetLook(Hex(0xA8B0B8), Hex(0xC62828), 5.6f, 0f, Delta: true, Canards: false, NoseIntake: true, TwinFin: false))),
        ("F16", static (w, p, n) => JetPlanes.Build(w, p, n, new JetLook(Hex(0x8A98A8), Hex(0x3A4A5A), 6.6f, 25f, Delta: false, Canards: false, NoseIntake: false, TwinFin: false))),
        ("Jf17Thunder", static (w, p, n) => JetPlanes.Build(w, p, n, new JetLook(Hex(0x4E7A5A), Hex(0xE6D27A), 6.2f, 35f, Delta: false, Canards: false, NoseIntake: false, TwinFin: false))),
        ("Raffale", static (w, p, n) => JetPlanes.Build(w, p, n, new JetLook(Hex(0x3C4452), Hex(0x4FA3FF), 6.4f, 0f, Delta: true, Canards: true, NoseIntake: false, TwinFin: false))),
    ];

    /// <summary>
    /// Used by Register, so a path made here matches the registered one exactly. It does not check
    /// that the id exists.
    /// </summary>
    public static string PathOf(string id) => "Planes/" + id;

    /// <summary>A plane's code: its place in <see cref="All"/>, which the fighter swaps go by.</summary>
    public static int CodeOf(string id)
    {
        // The comparison is exact, including case. "RedSkarrow" gives 0 and "F16" gives 16, while
        // "f16" is not found.
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Id == id)
            {
                return i;
            }
        }

        // No plane has a negative code, so callers can tell an unknown id apart from the first
        // plane, whose code is 0.
        return -1;
    }

    public static void Register(World world)
    {
        for (var code = 0; code < All.Count; code++)
        {
            var (id, build) = All[code];
            // A for loop has a single variable that all its lambdas would share. Without this
            // copy, every template would read the value left after the loop, 19, and not its own
            // index.
            var planeCode = code;
            world.Resources.Register(PathOf(id), new Template(id, (w, parent) =>
            {
                // Runs each time the template builds a plane, not at registration. The id doubles
                // as the name passed to the builder.
                var plane = build(w, parent, id);
                // An object that already carries the component has its code set again and does not
                // get a second one.
                plane.GetOrAddComponent<HittingPlane_Code>().CurrentPlaneCode = planeCode;
                return plane;
            }));
        }

        world.Resources.Register(Explosion, new Template("Explosion", static (w, parent) => BuildExplosion(w, parent)));
    }

    /// <summary>
    /// A white flash round a hot core, a fireball that swells as it rises and cools into smoke,
    /// glowing embers and dark debris thrown out and falling, and a short camera shake.
    /// </summary>
    private static GameObject BuildExplosion(World world, Transform? parent)
    {
        var burst = world.CreateObject("Explosion", parent);
        // The fireball sits on the root itself. Its gravity points up, so the particles rise, and
        // the end colour has zero alpha, so they fade out as they darken.
        burst.AddComponent(new ParticleEffect
        {
            Shape = Primitive.Sphere,
            Count = 34,
            Speed = 12f,
            Lifetime = 1.1f,
            ParticleSize = 2.5f,
            EndScale = 1.6f,
            StartColor = Color.FromRgb(0xFFD65A),
            EndColor = Color.FromRgb(0x3A3430, 0f),
            Gravity = new Vector3(0f, 4f, 0f),
        });
        // The numbers are, in order, count, speed, lifetime, size and end scale. The core's 0.35
        // seconds are over well before the fireball's 1.1.
        Burst(world, burst, "Core", Primitive.Sphere, 6, 3f, 0.35f, 3.2f, 1.4f, Color.FromRgb(0xFFFFF2), Color.FromRgb(0xFFB040, 0f), Vector3.Zero);
        // A single particle with no speed and no gravity, so it stays at the centre. It is the
        // largest at 16 and the shortest at 0.2 seconds.
        Burst(world, burst, "Flash", Primitive.Sphere, 1, 0f, 0.2f, 16f, 0.4f, Color.FromRgb(0xFFFBE8, 0.95f), Color.FromRgb(0xFFD070, 0f), Vector3.Zero);
        // Downward gravity, against the fireball's upward pull, makes the embers fall while the
        // smoke climbs.
        Burst(world, burst, "Embers", Primitive.Cube, 18, 30f, 0.8f, 0.35f, 0.3f, Color.FromRgb(0xFFE07A), Color.FromRgb(0xFF5A1A, 0f), new Vector3(0f, -20f, 0f));
        // At 1.4 seconds this is the longest of the bursts, so it sets how long the particles of
        // the explosion last. Raise anything that depends on that time along with it.
        Burst(world, burst, "Debris", Primitive.Cube, 16, 30f, 1.4f, 0.6f, 0.5f, Color.FromRgb(0x4A3A30), Color.FromRgb(0x222222, 0f), new Vector3(0f, -30f, 0f));
        burst.AddComponent(new ShakeCamera { Strength = 0.9f, Seconds = 0.5f });
        return burst;
    }

    /// <summary>
    /// Each burst gets a child object of its own because one ParticleEffect holds a single shape,
    /// speed and colour range. Being children of the explosion, they move with it.
    /// </summary>
    private static void Burst(World world, GameObject burst, string name, Primitive shape, int count, float speed, float lifetime, float size, float endScale, Color start, Color end, Vector3 gravity) =>
        world.CreateObject(name, burst.Transform).AddComponent(new ParticleEffect
        {
            Shape = shape,
            Count = count,
            Speed = speed,
            Lifetime = lifetime,
            ParticleSize = size,
            EndScale = endScale,
            StartColor = start,
            EndColor = end,
            Gravity = gravity,
        });
}

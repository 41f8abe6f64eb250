/*
 * Checks that the colliders of round obstacles agree with their drawn shapes at the height where
 * the plane flies, y = 0. One template at a time is placed in a bare world; for each obstacle in
 * it the drawn half width is computed from its mesh renderers, and sphere casts pass it on both
 * sides, slightly inside and slightly outside that width.
 */
using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using Skimmer.Hosting;

namespace Skimmer.Tests.Visuals;

/// <summary>
/// The plane's probe meets round obstacles where they are drawn: a probe passing just outside
/// the drawn shape at the plane's height flies on, one just inside it hits.
/// </summary>
public sealed class ObstacleShapeTests
{
    private const float Probe = 0.5f;
    private const float Tolerance = 0.35f;

    [Theory]
    [InlineData(Blocks.Pines, "Pine")]
    [InlineData(Blocks.Boulders, "Boulder")]
    [InlineData(Blocks.Towers, "Tower")]
    [InlineData(Blocks.Pylons, "Pylon")]
    public void A_probe_beside_a_round_obstacle_hits_it_only_where_it_is_drawn(string template, string obstacle)
    {
        var world = new World(new WorldOptions { Log = new Log(), Services = new ServiceHub(new ServiceOptions { Seed = 5 }, new Log()), Settings = SettingsStore.InMemory(), Seed = 5 });
        Blocks.Register(world);
        world.Instantiate(world.Resources.Load(template)!, Vector3.Zero, Quaternion.Identity);
        // One step is run before the colliders are queried by the casts.
        world.Step(1f / 60f);
        var shapes = world.FindObjectsOfType<Collider>().Where(c => c.GameObject.Name == obstacle).ToList();
        Assert.NotEmpty(shapes);
        foreach (var collider in shapes)
        {
            var centre = collider.Transform.Position;
            var drawn = DrawnHalfWidthAtPlaneHeight(collider.GameObject);
            foreach (var side in new[] { -1f, 1f })
            {
                // With a drawn half width of 2, the inner probe's centre passes at 2.15 and its
                // near edge at 1.65, so it must hit; the outer one passes at 2.85 with its edge at
                // 2.35 and must miss.
                Assert.True(Hits(world, centre, side * (drawn + Probe - Tolerance)), $"{obstacle} at {centre}: a probe inside the drawn shape ({drawn:F2} across the middle) flies through");
                Assert.False(Hits(world, centre, side * (drawn + Probe + Tolerance)), $"{obstacle} at {centre}: a probe clear of the drawn shape ({drawn:F2}) hits open air");
            }
        }
    }

    /// <summary>
    /// Casts along Z from 20 before the obstacle to 20 beyond it. Only a hit on the object standing
    /// exactly at this centre counts, so a neighbour struck first reads as a miss.
    /// </summary>
    private static bool Hits(World world, Vector3 centre, float sideways) =>
        world.Physics.SphereCast(new Vector3(centre.X + sideways, 0f, centre.Z - 20f), Probe, Vector3.UnitZ, 40f, out var hit)
        && hit.GameObject.Transform.Position == centre;

    // The widest of the object's upright round parts, cut at the plane's height (y = 0).
    private static float DrawnHalfWidthAtPlaneHeight(GameObject obj)
    {
        var renderers = new List<MeshRenderer>();
        obj.GetComponentsInChildren(renderers);
        var widest = 0f;
        foreach (var r in renderers)
        {
            var matrix = r.PrimitiveMatrix;
            var middle = Vector3.Transform(Vector3.Zero, matrix);
            var half = 0.5f * r.Size;
            // Signed height of the cut above the part's middle: a part centred at y = 3 gives -3.
            var below = 0f - middle.Y;
            // The cut misses this part altogether. Skipping it also keeps the sphere's square root
            // below from going negative.
            if (MathF.Abs(below) > half.Y)
            {
                continue;
            }

            // The bracket ending in Size.Y runs from 0 at the part's foot to 1 at its top. For a
            // height of 4 cut 1 above the middle it is 0.75, which leaves a cone 0.25 of its half
            // width and a cylinder with a TopRatio of 0.5 leaves 0.625. Other shapes add no width.
            var width = r.Shape switch
            {
                Primitive.Sphere => half.X * MathF.Sqrt(1f - below * below / (half.Y * half.Y)),
                Primitive.Cylinder or Primitive.Cone => half.X * (1f + (r.Shape == Primitive.Cone ? -1f : r.TopRatio - 1f) * (0.5f + below / r.Size.Y)),
                _ => 0f,
            };
            widest = MathF.Max(widest, width);
        }

        return widest;
    }
}

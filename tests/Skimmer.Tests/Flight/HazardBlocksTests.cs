/*
 * Checks the hazard blocks of the course: that drawn shapes and colliders agree at the plane's
 * height, that guns reuse their shells, that pooled blocks come back fresh, and that later
 * sections contain moving parts. Blocks are built far from the course and inspected through Under,
 * which gathers active components. For the shape check, Drawn and Hits turn a renderer or collider
 * into an inside test, Spread supplies sample points and Deep drops those near an edge. These
 * tests capture positions when created, so they have to be rebuilt after the game advances.
 */
using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Flight;

public sealed class HazardBlocksTests
{
    /// <summary>
    /// Sample points are kept only from -0.45 to 0.45 in height, the band the probe sweeps.
    /// </summary>
    private const float ProbeTop = 0.45f;
    /// <summary>
    /// A point counts only with this much of the shape on both sides along each world axis, so a
    /// part thinner than 0.3 along one of them yields no points at all.
    /// </summary>
    private const float Margin = 0.15f;
    /// <summary>
    /// Far to the side, so the game's own course does not mix with the block, but at height 0, so
    /// heights still match the probe's.
    /// </summary>
    private static readonly Vector3 Away = new(2000f, 0f, 0f);

    public static TheoryData<string> HazardBlocks() =>
        [Blocks.Windmills, Blocks.Pendulums, Blocks.Pistons, Blocks.Turrets, Blocks.Turnstiles, Blocks.Crystals, Blocks.Balloons];

    [Theory]
    [MemberData(nameof(HazardBlocks))]
    public void What_is_drawn_at_the_planes_height_is_what_the_probe_hits_as_the_parts_move(string path)
    {
        using var spine = new SpineGame();
        var block = spine.World.Instantiate(spine.World.Resources.Load(path)!, Away, Quaternion.Identity);
        var pickups = spine.World.Layers.Mask("Coin", "Powerup", "PlanePickUp");
        // Coins and pickups are taken, not struck: whatever belongs to one is left out.
        bool Pickup(GameObject obj)
        {
            // The search climbs through the parents because a drawn part may have another layer
            // than the pickup it belongs to.
            for (var t = obj.Transform; t is not null; t = t.Parent)
            {
                if ((pickups & (1 << t.GameObject.Layer)) != 0)
                {
                    return true;
                }
            }

            return false;
        }

        spine.Game.Advance(1.2);

        var passThrough = new List<string>();
        var openAir = new List<string>();
        // Five moments 0.37 s apart catch the moving parts in different positions; a single one
        // could miss a collider that lags behind its mesh.
        for (var moment = 0; moment < 5; moment++)
        {
            spine.Game.Advance(0.37);
            // Only what reaches the probe's height can be touched.
            var drawn = Under<MeshRenderer>(block)
                .Where(r => !Pickup(r.GameObject) && NearProbe(r.PrimitiveMatrix, Vector3.Zero, new Vector3(0.5f)))
                .Select(r => (Name: Name(r), Inside: Drawn(r), Space: r.PrimitiveMatrix))
                .ToList();
            // Triggers are left out because they do not crash the plane, so they cannot stand in
            // for a missing solid collider.
            var solid = Under<Collider>(block)
                .Where(c => !c.IsTrigger && !Pickup(c.GameObject))
                .Select(c => (c.GameObject.Name, Inside: Hits(c), Space: Space(c)))
                .ToList();
            // Points spread through each shape, thin ones included, at the heights the probe sweeps.
            foreach (var d in drawn)
            {
                foreach (var p in Spread(d.Space))
                {
                    // Any collider may cover the point, not just the part's own, as several parts
                    // can share one or overlap.
                    if (Deep(p, d.Inside) && !solid.Any(c => c.Inside(p)))
                    {
                        passThrough.Add($"{d.Name} at {p - Away}");
                    }
                }
            }

            foreach (var c in solid)
            {
                foreach (var p in Spread(c.Space))
                {
                    // The same comparison the other way round finds colliders that reach beyond
                    // what is drawn.
                    if (Deep(p, c.Inside) && !drawn.Any(d => d.Inside(p)))
                    {
                        openAir.Add($"{c.Name} at {p - Away}");
                    }
                }
            }
        }

        // The count is over all five moments, so one misplaced part can appear many times. The
        // examples give positions relative to the block.
        Assert.True(passThrough.Count == 0, $"{passThrough.Count} drawn points the probe flies through, e.g. {string.Join("; ", passThrough.Take(3))}");
        Assert.True(openAir.Count == 0, $"{openAir.Count} empty points that crash the plane, e.g. {string.Join("; ", openAir.Take(3))}");
    }

    [Fact]
    public void A_gun_keeps_a_second_of_shells_out_reuses_them_and_holds_fire_in_a_pause()
    {
        using var spine = new SpineGame();
        var block = spine.World.Instantiate(spine.World.Resources.Load(Blocks.Turrets)!, Away, Quaternion.Identity);
        var gun = block.GetComponentInChildren<GunControler>()!;
        // Counts the block's direct children by name, whether they are flying or waiting for
        // reuse.
        int Bullets() => Enumerable.Range(0, block.ChildCount).Count(i => block.Child(i).Name == "Bullet");
        // The whole magazine exists before any time has passed, so firing need not build shells
        // during flight.
        Assert.Equal(GunControler.Magazine, Bullets());
        spine.Game.Advance(1.5);
        // About sixty shells are in flight once the gun has fired for over a second; one more or
        // less depends on the frame.
        Assert.InRange(gun.LiveBullets, 59, 61);

        var shell = Under<SphereCollider>(block).First(c => c.GameObject.Name == "Bullet").GameObject;
        Assert.Same(block.Transform, shell.Transform.Parent);
        var fromBlock = shell.Transform.Position - block.Transform.Position;
        // The block is moved as the scrolling course would move it. The shell is its child, so its
        // distance along Z must stay the same.
        block.Transform.Translate(new Vector3(3f, 0f, -40f));
        spine.Game.AdvanceFrames(1);
        Assert.Equal(fromBlock.Z, (shell.Transform.Position - block.Transform.Position).Z, 0.01f);

        spine.Game.Advance(2);
        Assert.InRange(gun.LiveBullets, 59, 61);
        // Two more seconds of fire have added at most one shell to the magazine, so spent ones are
        // being reused.
        Assert.InRange(Bullets(), GunControler.Magazine, GunControler.Magazine + 1);

        // With time stopped the gun must neither fire nor retire shells, although frames go on.
        spine.World.Clock.TimeScale = 0f;
        var live = gun.LiveBullets;
        spine.Game.Advance(1);
        Assert.Equal(live, gun.LiveBullets);
        Assert.InRange(Bullets(), GunControler.Magazine, GunControler.Magazine + 1);
    }

    [Fact]
    public void A_pooled_hazard_block_comes_back_in_place_with_its_parts_drawn_again_and_its_gun_ready()
    {
        using var spine = new SpineGame();
        var pools = spine.World.Pools;
        string[] paths = [Blocks.Pendulums, Blocks.Pistons, Blocks.Turrets, Blocks.Crystals];
        foreach (var path in paths)
        {
            var template = spine.World.Resources.Load(path)!;
            var block = pools.Spawn(template, Away, Quaternion.Identity);
            spine.Game.Advance(1.2);
            // The state is recorded before the release, to be compared with the one after the
            // respawn.
            var before = Under<Component>(block).Select(Snapshot).ToList();
            var built = pools.Built;

            pools.Release(block);
            spine.Game.AdvanceFrames(1);
            var again = pools.Spawn(template, Away, Quaternion.Identity);
            // One frame lets the respawned parts run before they are read.
            spine.Game.AdvanceFrames(1);

            Assert.Same(block, again);
            // The same object came back and the pool's build count did not move, so nothing new
            // was made.
            Assert.Equal(built, pools.Built);
            var after = Under<Component>(block).Select(Snapshot).ToList();
            // One differing entry is enough, so this shows that something was drawn anew and not
            // that each part was. Components without a case give the same text both times.
            Assert.NotEqual(before, after);
            if (block.GetComponentInChildren<GunControler>() is { } gun)
            {
                // After 1.2 s the gun had many shells out; one frame after the respawn only 1 or 2
                // may be live, so the old ones were taken back.
                Assert.InRange(gun.LiveBullets, 1, 2);
            }

            pools.Release(block);
        }

        // Only the values a respawn should change are put into the text. A new kind of randomised
        // part needs its own case here, or its reset goes unnoticed.
        static string Snapshot(Component c) => c switch
        {
            Pendulum p => $"swing {p.random}",
            SlideMotion m => $"slide {m.phase:F3} {m.startPos}",
            RandomScaler r => $"size {r.Transform.LocalScale}",
            GunControler g => $"gun {g.LiveBullets}",
            _ => "",
        };
    }

    [Fact]
    public void Every_section_from_the_foothills_on_has_something_that_moves()
    {
        using var spine = new SpineGame();
        var sections = SpineGame.Course.levelSections;
        var foothills = sections.ToList().FindIndex(s => s.Name == "Foothills");
        // FindIndex gives -1 when no section has that name, which would start the loop below
        // outside the list.
        Assert.True(foothills > 0);
        for (var i = foothills; i < sections.Count; i++)
        {
            // Each kind of section keeps its templates in a different place. An unknown kind
            // yields none and so fails the check instead of being skipped.
            Template[] templates = sections[i] switch
            {
                RandomSection random => random.blocks,
                SectionSequence sequence => sequence.blockSequence,
                ConstantSection constant => [constant.block!],
                _ => [],
            };
            var moving = templates.Count(t =>
            {
                var block = spine.World.Instantiate(t, Away, Quaternion.Identity);
                // Movement is judged by component type and not by watching the block, so a new
                // moving component has to be added to this list.
                var moves = Under<Component>(block).Any(c => c is Pendulum or Rotator or Rotator_round or Rotate or SlideMotion or GunControler);
                // Each trial block is removed at once, so they do not pile up at the same spot.
                spine.World.Destroy(block);
                return moves;
            });
            // One moving template among the section's choices is enough.
            Assert.True(moving > 0, $"section {sections[i].Name} has nothing that moves");
        }
    }

    /// <summary>
    /// Yields up to 11 x 11 x 11 = 1,331 points of a unit box placed in the world. Steps of 0.095
    /// run from -0.475 to 0.475, just inside the faces at 0.5. The grid is scaled with the shape,
    /// so a thin part gets as many points as a thick one.
    /// </summary>
    private static IEnumerable<Vector3> Spread(Matrix4x4 unitToWorld)
    {
        for (var i = 0; i < 11; i++)
        {
            for (var j = 0; j < 11; j++)
            {
                for (var k = 0; k < 11; k++)
                {
                    var p = Vector3.Transform(new Vector3(i - 5, j - 5, k - 5) * 0.095f, unitToWorld);
                    if (MathF.Abs(p.Y) <= ProbeTop)
                    {
                        yield return p;
                    }
                }
            }
        }
    }

    // A collider's own unit box in the world: its centre and size under its object's matrix.
    private static Matrix4x4 Space(Collider c) => c switch
    {
        BoxCollider box => Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center) * box.Transform.WorldMatrix,
        SphereCollider sphere => Matrix4x4.CreateScale(2f * sphere.WorldRadius) * Matrix4x4.CreateTranslation(sphere.WorldCenter),
        _ => Matrix4x4.Identity,
    };

    /// <summary>
    /// Tells whether a box reaches heights from -1 to 1, by the lowest and highest of its eight
    /// transformed corners. The band is wider than the sampled one, so a part near it is kept and
    /// Spread decides point by point.
    /// </summary>
    private static bool NearProbe(Matrix4x4 m, Vector3 centre, Vector3 half)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on each axis: i = 5, binary 101, gives +X,
            // -Y, +Z.
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var y = Vector3.Transform(corner, m).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        return low <= 1f && high >= -1f;
    }

    // Inside the shape with room to spare on every side: clear of the edges, where a tolerance decides.
    private static bool Deep(Vector3 p, Func<Vector3, bool> inside) =>
        inside(p) && inside(p + new Vector3(Margin, 0f, 0f)) && inside(p - new Vector3(Margin, 0f, 0f))
        && inside(p + new Vector3(0f, Margin, 0f)) && inside(p - new Vector3(0f, Margin, 0f))
        && inside(p + new Vector3(0f, 0f, Margin)) && inside(p - new Vector3(0f, 0f, Margin));

    // Whether a point lies inside the primitive as drawn: its unit shape under its matrix.
    private static Func<Vector3, bool> Drawn(MeshRenderer r)
    {
        // The inverse is taken once, so the returned test holds for the part's position at this
        // moment only.
        Matrix4x4.Invert(r.PrimitiveMatrix, out var toUnit);
        var top = r.TopRatio;
        return r.Shape switch
        {
            Primitive.Cube => p =>
            {
                var u = Vector3.Transform(p, toUnit);
                return MathF.Abs(u.X) <= 0.5f && MathF.Abs(u.Y) <= 0.5f && MathF.Abs(u.Z) <= 0.5f;
            }
            ,
            Primitive.Sphere => p => Vector3.Transform(p, toUnit).Length() <= 0.5f,
            Primitive.Cylinder or Primitive.Cone => p =>
            {
                var u = Vector3.Transform(p, toUnit);
                // The allowed radius goes in a straight line from 0.5 at the bottom to 0.5 x top
                // at the top. With top = 0, a cone, it is 0.25 at mid-height.
                return MathF.Abs(u.Y) <= 0.5f && new Vector2(u.X, u.Z).Length() <= 0.5f * (1f + (top - 1f) * (u.Y + 0.5f));
            }
            ,
            _ => static _ => false,
        };
    }

    /// <summary>
    /// The counterpart of Drawn for colliders. A kind without a case hits nothing, so parts relying
    /// on it are reported as flown through.
    /// </summary>
    private static Func<Vector3, bool> Hits(Collider c)
    {
        switch (c)
        {
            case SphereCollider sphere:
                var centre = sphere.WorldCenter;
                var radius = sphere.WorldRadius;
                return p => Vector3.Distance(p, centre) <= radius;
            case BoxCollider box:
                Matrix4x4.Invert(box.Transform.WorldMatrix, out var toLocal);
                var half = box.Size / 2f;
                var offset = box.Center;
                return p =>
                {
                    // Taking the point into the object's space first lets a rotated or scaled box
                    // be tested against plain half sizes.
                    var local = Vector3.Transform(p, toLocal) - offset;
                    return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
                };
            default:
                return static _ => false;
        }
    }

    /// <summary>
    /// The parent's name is added because parts of different hazards can share a name in the
    /// failure message.
    /// </summary>
    private static string Name(MeshRenderer r) => r.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{r.GameObject.Name}" : r.GameObject.Name;

    private static List<T> Under<T>(GameObject root)
        where T : class
    {
        var found = new List<T>();
        // Inactive objects are left out, since a hidden part is neither drawn nor hit.
        root.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }
}

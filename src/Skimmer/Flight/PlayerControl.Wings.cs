using System.Numerics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

// The wings meet what they are drawn touching. The body's probe takes pickups and meets obstacles
// in the middle; a row of probes along each wing, turned with the roll, meets obstacles only, so a
// wing that reaches a rock crashes the plane while a coin under it is left for the body to take.
// Probes up the fin and down to the keel, turned the same way, do the same for a swinging ball or a
// beam that passes just over or under the body.
public sealed partial class PlayerControl
{
    /// <summary>Most probes along one wing; probes sit closer than their width, so nothing slips between them.</summary>
    private const int MaxWingProbes = 12;

    /// <summary>Most probes up the fin or down to the keel.</summary>
    private const int MaxUpProbes = 4;

    private readonly Vector3[] _wingProbes = new Vector3[2 * (MaxWingProbes + MaxUpProbes)];
    private readonly float[] _wingHits = new float[2 * (MaxWingProbes + MaxUpProbes)];
    private readonly List<MeshRenderer> _modelParts = [];
    private int _wingMask;

    /// <summary>How far the drawn model reaches out to either side of the body when level, in world units.</summary>
    public float WingReach { get; private set; }

    /// <summary>How far the drawn model reaches above its middle (the fin) when level.</summary>
    public float FinReach { get; private set; }

    /// <summary>How far the drawn model reaches below its middle (the keel) when level.</summary>
    public float KeelReach { get; private set; }

    private void FindWingMask() => _wingMask = ObstacleMask(World.Layers);

    /// <summary>Every layer but the pickups, the finish and the plane's own body: what a wing crashes on.</summary>
    internal static int ObstacleMask(Layers layers) => ~layers.Mask("Coin", "Powerup", "PlanePickUp", "LevelComplete", BodyLayer);

    private void MeasureWings()
    {
        var reach = shipModel is null ? default : ReachOf(shipModel, _modelParts);
        (WingReach, FinReach, KeelReach) = (reach.Side, reach.Up, reach.Down);
    }

    /// <summary>How far a plane model reaches out to either side of its own middle: the farthest corner of any part's box, across the model's own x axis.</summary>
    public static float WingReachOf(GameObject model, List<MeshRenderer> scratch) => ReachOf(model, scratch).Side;

    /// <summary>
    /// How far a plane model reaches from its own middle, along its own axes: to either side (x),
    /// above (the fin) and below (the keel), by the farthest corner of any part's box.
    /// </summary>
    private static (float Side, float Up, float Down) ReachOf(GameObject model, List<MeshRenderer> scratch)
    {
        Matrix4x4.Invert(model.Transform.WorldMatrix, out var toModel);
        model.GetComponentsInChildren(scratch);
        var (side, up, down) = (0f, 0f, 0f);
        foreach (var part in scratch)
        {
            var box = part.PrimitiveMatrix * toModel;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var at = Vector3.Transform(local, box);
                side = MathF.Max(side, MathF.Abs(at.X));
                up = MathF.Max(up, at.Y);
                down = MathF.Max(down, -at.Y);
            }
        }

        scratch.Clear();
        return (side, up, down);
    }

    /// <summary>Whether a wing, the fin or the keel, as rolled now, runs into an obstacle within <paramref name="reach"/> ahead.</summary>
    private bool WingsStrike(Vector3 origin, float reach)
    {
        // The body's probe covers the middle out to its own radius.
        var count = 0;
        var span = WingReach - collisionRadius;
        if (span > 0f)
        {
            var perWing = Math.Clamp((int)MathF.Ceiling(span / (1.5f * collisionRadius)), 1, MaxWingProbes);
            var wing = Transform.Right;
            for (var i = 1; i <= perWing; i++)
            {
                var along = wing * (collisionRadius + span * i / perWing);
                _wingProbes[count++] = origin + along;
                _wingProbes[count++] = origin - along;
            }
        }

        // Up and down the last probe sits half its radius inside the drawn tip: a fin is thin.
        var up = Transform.Up;
        count = AddProbes(origin, up, FinReach, count);
        count = AddProbes(origin, -up, KeelReach, count);
        if (count == 0)
        {
            return false;
        }

        var probes = _wingProbes.AsSpan(0, count);
        var hits = _wingHits.AsSpan(0, count);
        World.Physics.SphereCasts(probes, collisionRadius, Vector3.UnitZ, reach, hits, _wingMask);
        foreach (var hit in hits)
        {
            if (hit < reach)
            {
                return true;
            }
        }

        return false;
    }

    private int AddProbes(Vector3 origin, Vector3 direction, float tip, int count)
    {
        var span = tip - 1.5f * collisionRadius;
        if (span <= 0f)
        {
            return count;
        }

        var steps = Math.Clamp((int)MathF.Ceiling(span / (1.5f * collisionRadius)), 1, MaxUpProbes);
        for (var i = 1; i <= steps; i++)
        {
            _wingProbes[count++] = origin + direction * (collisionRadius + span * i / steps);
        }

        return count;
    }
}

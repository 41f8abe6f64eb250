using System.Numerics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

// The wings meet what they are drawn touching. The body's probe takes pickups and meets obstacles
// in the middle; a row of probes along each wing, turned with the roll, meets obstacles only, so a
// wing that reaches a rock crashes the plane while a coin under it is left for the body to take.
public sealed partial class PlayerControl
{
    /// <summary>Most probes along one wing; probes sit closer than their width, so nothing slips between them.</summary>
    private const int MaxWingProbes = 12;

    private readonly Vector3[] _wingProbes = new Vector3[2 * MaxWingProbes];
    private readonly float[] _wingHits = new float[2 * MaxWingProbes];
    private readonly List<MeshRenderer> _modelParts = [];
    private int _wingMask;

    /// <summary>How far the drawn model reaches out to either side of the body when level, in world units.</summary>
    public float WingReach { get; private set; }

    private void FindWingMask() => _wingMask = ~World.Layers.Mask("Coin", "Powerup", "PlanePickUp", "LevelComplete", BodyLayer);

    private void MeasureWings() => WingReach = shipModel is null ? 0f : WingReachOf(shipModel, _modelParts);

    /// <summary>
    /// How far a plane model reaches out to either side of its own middle: the farthest corner of
    /// any part's box, across the model's own x axis.
    /// </summary>
    public static float WingReachOf(GameObject model, List<MeshRenderer> scratch)
    {
        Matrix4x4.Invert(model.Transform.WorldMatrix, out var toModel);
        model.GetComponentsInChildren(scratch);
        var reach = 0f;
        foreach (var part in scratch)
        {
            var box = part.PrimitiveMatrix * toModel;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                reach = MathF.Max(reach, MathF.Abs(Vector3.Transform(local, box).X));
            }
        }

        scratch.Clear();
        return reach;
    }

    /// <summary>Whether a wing, as rolled now, runs into an obstacle within <paramref name="reach"/> ahead.</summary>
    private bool WingsStrike(Vector3 origin, float reach)
    {
        // The body's probe covers the middle out to its own radius.
        var span = WingReach - collisionRadius;
        if (span <= 0f)
        {
            return false;
        }

        var perWing = Math.Clamp((int)MathF.Ceiling(span / (1.5f * collisionRadius)), 1, MaxWingProbes);
        var wing = Transform.Right;
        var count = 0;
        for (var i = 1; i <= perWing; i++)
        {
            var along = wing * (collisionRadius + span * i / perWing);
            _wingProbes[count++] = origin + along;
            _wingProbes[count++] = origin - along;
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
}

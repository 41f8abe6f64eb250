using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Places at most one pickup on each new block of its section: with a chance of
/// <see cref="powerupFrequency"/>, a random template at a random marker of <typeparamref name="TMarker"/>,
/// as a child of the marker, so it travels and leaves with its block. Pickups come from their
/// templates' pools and go back to them with their block.
/// </summary>
public abstract class PickupSpawner<TMarker> : Component
    where TMarker : Component
{
    private bool _warnedEmpty;

    /// <summary>Chance per block that one pickup is placed.</summary>
    public float powerupFrequency { get; set; } = 0.25f;

    public Template[] pickupTemplates { get; set; } = [];

    /// <summary>The markers found in the last block handled (room made ahead, so the first block in flight does not grow it).</summary>
    public List<TMarker> spawnPoints { get; } = new(8);

    protected void Spawn(GameObject block)
    {
        spawnPoints.Clear();
        block.GetComponentsInChildren(spawnPoints);
        if (spawnPoints.Count == 0)
        {
            World.Log.Warning("Attempting to spawn powerup, but no spawn points found in block " + block.Name);
            return;
        }

        if (World.Random.NextDouble() >= powerupFrequency)
        {
            return;
        }

        if (pickupTemplates.Length == 0)
        {
            if (!_warnedEmpty)
            {
                _warnedEmpty = true;
                World.Log.Warning($"Spawner '{Name}' has a chance to place pickups but no pickup templates; it places none.");
            }

            return;
        }

        var marker = spawnPoints[World.Random.Next(spawnPoints.Count)].Transform;
        var template = pickupTemplates[World.Random.Next(pickupTemplates.Length)];
        // The pose is local to the parent: at the marker itself is zero, wherever the block is.
        World.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity, marker);
    }
}

using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// A pickup that carries a powerup. It puts itself on the "Powerup" layer so the plane treats it as
/// one, but only when it really carries a powerup, since the manager needs one to apply.
/// </summary>
public sealed class PowerupCollectable : Component, IReusedHandler
{
    public Powerup? powerup { get; private set; }

    protected override void Awake()
    {
        powerup = GameObject.GetComponentInChildren<Powerup>(includeInactive: true);
        if (powerup is null)
        {
            World.Log.Warning($"Pickup '{Name}' carries no powerup, so the plane treats it as an obstacle.");
            return;
        }

        GameObject.Layer = World.Layers.Get("Powerup");
    }

    // Its pool put the layer back to the default with the rest of the tree.
    public void OnReused()
    {
        if (powerup is not null)
        {
            GameObject.Layer = World.Layers.Get("Powerup");
        }
    }

    /// <summary>Hands the effect to the manager, then the pickup leaves the course.</summary>
    public void OnCollected()
    {
        if (powerup is null)
        {
            return;
        }

        PowerupManager.OnPowerupCollected(powerup);
        if (powerup.GameObject == GameObject || World.Pools.IsPooled(GameObject))
        {
            // The effect sits on the pickup itself and now belongs to the manager, or the pickup goes
            // back to its pool with its effect: only its look goes.
            GameObject.SetActive(false);
        }
        else
        {
            World.Destroy(GameObject);
        }
    }
}

using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.UI;

namespace Skimmer.Flight;

/// <summary>
/// Keeps at most one powerup effect running. A collected effect's object moves under this one, so
/// the block that carried the pickup can leave the course without cutting the effect short; the
/// object is released (destroyed) when the effect completes or is cancelled. A pooled pickup comes
/// along, hidden, so its pool cannot spawn it again while its effect is away; at the effect's end the
/// two go back to that pool together. The newest one created wins.
/// </summary>
public sealed class PowerupManager : Component
{
    public static PowerupManager? instance { get; set; }

    public Powerup? activePowerup { get; private set; }

    /// <summary>The tween the speed effects play, one at a time.</summary>
    internal Tween? speedTween { get; set; }

    public static Powerup? ActivePowerup => instance?.activePowerup;

    protected override void Awake()
    {
        instance = this;
        activePowerup = null;
        speedTween = World.Tweens.Prepare();
        // An effect and the pickup it came from wait here together.
        Transform.EnsureChildCapacity(4);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public static void OnPowerupCollected(Powerup powerup) => instance?.Apply(powerup);

    /// <summary>An effect reports its end; only the active one is let go, and it is not cancelled.</summary>
    public static void OnPowerupCompleted(Powerup powerup)
    {
        if (instance is { } manager && manager.activePowerup == powerup)
        {
            manager.activePowerup = null;
            manager.Release(powerup);
        }
    }

    public static void CancelAllPowerups()
    {
        if (instance is not { activePowerup: { } active } manager)
        {
            return;
        }

        active.Cancel();
        manager.Release(active);
        manager.activePowerup = null;
    }

    private void Apply(Powerup powerup)
    {
        if (powerup == activePowerup)
        {
            return;
        }

        if (activePowerup is { } running)
        {
            running.Cancel();
            Release(running);
        }

        var home = powerup.Transform.Parent;
        powerup.Transform.SetParent(Transform);
        if (home is not null && World.Pools.IsPooled(home.GameObject))
        {
            home.GameObject.SetActive(false);
            home.SetParent(Transform);
            powerup.Home = home;
        }

        if (powerup.collectedSfx.Length > 0)
        {
            SoundManager.PlaySfx(powerup.collectedSfx);
        }

        activePowerup = powerup;
        powerup.ApplyPowerup();
    }

    private void Release(Powerup powerup)
    {
        var home = powerup.Home;
        powerup.Home = null;
        if (home is not null && !home.GameObject.IsDestroyed)
        {
            powerup.Transform.SetParent(home);
            World.Pools.Release(home.GameObject);
        }
        else
        {
            World.Destroy(powerup.GameObject);
        }
    }
}

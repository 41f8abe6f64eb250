namespace Skimmer.Flight;

/// <summary>Places powerups at the <see cref="PowerupSpawnPoint"/> markers of new blocks.</summary>
public sealed class PowerupSpawner : PickupSpawner<PowerupSpawnPoint>
{
    public void SpawnPowerups(Engine.Scene.GameObject block) => Spawn(block);
}

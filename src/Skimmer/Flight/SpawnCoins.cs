namespace Skimmer.Flight;

/// <summary>Places coins at the <see cref="CoinsSpawnPoint"/> markers of new blocks.</summary>
public sealed class SpawnCoins : PickupSpawner<CoinsSpawnPoint>
{
    public void CoinsSpawner(Engine.Scene.GameObject block) => Spawn(block);
}

namespace Skimmer.Flight;

/// <summary>Marks a place in a block where a powerup may appear.</summary>
public sealed class PowerupSpawnPoint : PickupMarker;

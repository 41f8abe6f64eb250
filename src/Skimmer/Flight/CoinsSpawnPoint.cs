namespace Skimmer.Flight;

/// <summary>Marks a place in a block where coins may appear.</summary>
public sealed class CoinsSpawnPoint : PickupMarker;

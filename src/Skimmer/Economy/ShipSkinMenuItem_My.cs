namespace Skimmer.Economy;

/// <summary>
/// A plane button outside the shop that works on an item the scene hands it, not a copy of its
/// own; it shows no status.
/// </summary>
public sealed class ShipSkinMenuItem_My : ShipSkinMenuItem
{
    protected override void Awake() => skin = item as ShipSkin;

    public override void UpdateStatus()
    {
    }
}

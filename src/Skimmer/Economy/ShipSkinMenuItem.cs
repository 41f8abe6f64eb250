namespace Skimmer.Economy;

/// <summary>A plane's shop button: as any shop button, and "ACTIVE" on the plane in use.</summary>
public class ShipSkinMenuItem : ShopMenuItem
{
    public ShipSkin? skin { get; protected set; }

    protected override void Awake()
    {
        base.Awake();
        skin = item as ShipSkin;
    }

    public override void UpdateStatus()
    {
        base.UpdateStatus();
        if (skin is not null && skin.IsActiveSkin())
        {
            SetStatus("ACTIVE", statusText?.Color ?? blueText, ActiveStrip);
        }
    }
}

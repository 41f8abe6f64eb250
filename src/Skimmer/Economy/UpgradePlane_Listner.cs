using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.UI;

namespace Skimmer.Economy;

/// <summary>
/// A start-screen plane button's advert offer: the plane handed out for watching a rewarded advert.
/// The plane is granted as it is, owned and active, without a charge, and no price changes.
/// The first one created keeps <see cref="instance"/>.
/// </summary>
public sealed class UpgradePlane_Listner : Component
{
    public const string NoInternet = "Turn On Internet";

    public static UpgradePlane_Listner? instance { get; set; }

    /// <summary>The button's plane.</summary>
    public ShipSkinMenuItem? shipskinmenuitem { get; set; }

    /// <summary>This plane is handed out by a rewarded advert (scene data; cleared once it has been).</summary>
    public bool UpgradePlane_rAd { get; set; }

    public bool PlaneNotPurchased { get; set; }

    public bool RewardType_PlaneChange { get; set; }

    public bool F16 { get; set; }

    public bool Mig21 { get; set; }

    public bool PropPlane { get; set; }

    protected override void Awake()
    {
        instance ??= this;
        RewardType_PlaneChange = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The offer's button: a rewarded advert, then the plane of the start screen's current plane button.</summary>
    public void ShowReward_Ads()
    {
        if (World.Services.Device.Reachability == NetworkReachability.NotReachable)
        {
            World.Services.Toasts.Show(NoInternet, 2f);
            return;
        }

        if (Admob_Reward.instance is { } reward)
        {
            reward.ShowRewardAd();
            reward.RewarDType_PlaneChange = true;
        }
    }

    /// <summary>Asks for a primary rewarded advert a little later, if none is loaded by then.</summary>
    public void RewardRequestSent() => Admob_Reward.instance?.RewardRequestSent();

    /// <summary>Grants this button's plane when the device is online (by carrier data only for an advert plane), else says to go online.</summary>
    public void UpgradePlane()
    {
        var reach = World.Services.Device.Reachability;
        var online = reach == NetworkReachability.ReachableViaLocalAreaNetwork
            || (reach == NetworkReachability.ReachableViaCarrierDataNetwork && UpgradePlane_rAd);
        if (!online)
        {
            World.Services.Toasts.Show(NoInternet, 2f);
            return;
        }

        if (shipskinmenuitem?.item is not { } plane)
        {
            return;
        }

        if (!plane.IsOwned)
        {
            plane.Count = 1;
        }

        plane.OnActivated();
        PlaneNotPurchased = false;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
    }

    /// <summary>The first plane button's plane, put on the plane in flight at once.</summary>
    public void InGamePlaneUpdate()
    {
        Upgrade_PlaneMy.instance?.ListenerAt(0)?.UpgradePlane();
        ShopItems.ApplySkins(World);
    }

    /// <summary>After its plane was handed out: the offer is spent, with the two showcase flags of the other offers.</summary>
    public void OfferTaken(int planeIndex)
    {
        UpgradePlane_rAd = false;
        switch (planeIndex)
        {
            case 0:
                Mig21 = PropPlane = false;
                break;
            case 1:
                F16 = PropPlane = false;
                break;
            default:
                Mig21 = F16 = false;
                break;
        }
    }
}

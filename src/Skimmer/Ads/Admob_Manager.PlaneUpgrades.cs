using Skimmer.Economy;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Ads;

// The plane handed out after adverts (a plane offer's interstitial, the fourth of four), and the
// default start plane put away for the start-plane showcase.
public sealed partial class Admob_Manager
{
    public const float DefaultPlaneHideDelay = 11f;

    /// <summary>The highest plane-button index the advert upgrade hands out.</summary>
    public const int LastUpgradePlane = 4;

    private Action _disableDefaultPlane = null!;

    /// <summary>Hands out the plane of the start screen's current plane button a second from now.</summary>
    public void Co_PlaneUpgrades() => StartCoroutine(PlaneUpgrades_Ads());

    /// <summary>
    /// Grants the plane of the current plane button if it is an advert plane: owned, active, flown at
    /// once, with the plane's swap sparkle and the pickup sound. Both advert sequences that hand out a
    /// plane end here. False when there was nothing to hand out.
    /// </summary>
    public bool UpgradeCurrentPlane()
    {
        if (Upgrade_PlaneMy.instance is not { } planes || planes.CurrentPlaneCode > LastUpgradePlane)
        {
            return false;
        }

        var index = planes.CurrentPlaneCode;
        if (planes.ListenerAt(index) is not { UpgradePlane_rAd: true } listener)
        {
            return false;
        }

        if (index == 0)
        {
            World.Log.Info("PlaneUpgrades_Ads Called");
        }

        listener.UpgradePlane();
        // Only the planes apply again: a whole run start here would spend a one-run item for nothing.
        ShopItems.ApplySkins(World);
        if (GameManager.instance?.player is { } player && player.GameObject.ChildCount > 1)
        {
            player.GameObject.Child(1).GetComponent<ParticleEffect>()?.Play();
        }

        SoundManager.PlaySfx(SoundNames.Plane_Pickup);
        listener.OfferTaken(index);
        planes.RefreshItemStatus_StartScreen();
        return true;
    }

    /// <summary>Puts the player plane's model away for the start-plane showcase, which shows it again at take-off.</summary>
    public void DisableDefaultPlane_Online() => rAds_StartPlanesShow.instance?.DisablePlane();

    private IEnumerator<Wait> PlaneUpgrades_Ads()
    {
        yield return Wait.Seconds(1f);
        UpgradeCurrentPlane();
    }
}

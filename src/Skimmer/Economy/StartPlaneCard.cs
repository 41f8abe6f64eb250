using System.Globalization;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Economy;

/// <summary>
/// A plane button of the start screen: it flies an owned plane, offers an advert plane for a
/// rewarded advert, and says which of the two a press does, through the button's
/// <see cref="ShipSkinMenuItem_My"/> and its advert offer.
/// </summary>
public sealed class StartPlaneCard : Component
{
    public const string Active = "ACTIVE";
    public const string FlyIt = "FLY IT";
    public const string WatchAd = "FREE \u2022 WATCH AD";
    public const string InTheShop = "IN THE SHOP";

    private string _shownStatus = "";

    /// <summary>The button's index among the start screen's plane buttons.</summary>
    public int PlaneCode { get; set; }

    public ShipSkinMenuItem_My? Plane { get; set; }

    public UpgradePlane_Listner? Listener { get; set; }

    public Text? Status { get; set; }

    public Image? Strip { get; set; }

    /// <summary>The line under the name: the shop price until the plane is the player's.</summary>
    public Text? Note { get; set; }

    private ShipSkin? Skin => Plane?.item as ShipSkin;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (Skin is not { } skin)
        {
            return;
        }

        var status = !skin.IsOwned ? (Listener is { UpgradePlane_rAd: true } ? WatchAd : InTheShop)
            : skin.IsActiveSkin() ? Active
            : FlyIt;
        if (status == _shownStatus)
        {
            return;
        }

        _shownStatus = status;
        if (Status is not null)
        {
            Status.Content = status;
        }

        if (Strip is not null)
        {
            Strip.Color = status switch
            {
                Active => ShopMenuItem.ActiveStrip,
                FlyIt => ShopMenuItem.OwnedStrip,
                WatchAd => ShopMenuItem.RewardStrip,
                _ => ShopMenuItem.PoorStrip,
            };
        }

        if (Note is not null)
        {
            Note.Content = skin.IsOwned ? "In your hangar" : skin.cost.ToString("N0", CultureInfo.InvariantCulture) + " in the shop";
        }
    }

    /// <summary>The card's press: fly it when owned, else its advert offer, else a pointer to the shop.</summary>
    public void Press()
    {
        Upgrade_PlaneMy.instance?.ReturenCurrentPlaneCode(PlaneCode);
        if (Skin is not { } skin || Plane is null)
        {
            return;
        }

        if (skin.IsOwned)
        {
            Plane.OnPressed_StartScreen();
            ShopItems.ApplySkins(World);
            Upgrade_PlaneMy.instance?.RefreshItemStatus_StartScreen();
        }
        else if (Listener is { UpgradePlane_rAd: true } listener)
        {
            listener.ShowReward_Ads();
        }
        else
        {
            SoundManager.PlaySfx(SoundNames.ButtonInvalid);
            World.Services.Toasts.Show("Buy this plane in the shop", 2f);
        }
    }
}

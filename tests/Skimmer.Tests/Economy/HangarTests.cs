/*
 * Tests how planes are handed out for adverts: from the hangar's cards, from interstitials tied to
 * a plane offer, and from a plane button's own listener. Each test starts a game with its own
 * settings and checks ownership on the ShipSkin items and, for the hangar, the text on the card.
 * The interstitial route needs a current plane index set through ReturenCurrentPlaneCode before
 * the advert closes, as that index decides which plane is granted.
 */
using System.Numerics;
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Content;
using Skimmer.Economy;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;
using Skimmer.Hosting;
using Skimmer.Tests.Adverts;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Economy;

public sealed class HangarTests
{
    private const string Cards = "MainMenu/PlanesPanel/Cards/";

    /// <summary>
    /// The fill rate of 1 keeps missing adverts from making the waits below fail at random.
    /// </summary>
    private static SpineGame Start(bool offline = false) => new(new GameOptions { Seed = 7, AdFillRate = 1, Offline = offline });

    private static void OpenHangar(SpineGame spine)
    {
        spine.Game.Advance(1.2);
        spine.Game.Press("MainMenu/Planes");
        // The menu's buttons are checked a frame after the press, once the game has had a chance
        // to update them.
        spine.Game.AdvanceFrames(1);
        Assert.False(spine.Game.CanPress("MainMenu/Play"), "the main menu's buttons step aside for the hangar");
    }

    private static string Status(SpineGame spine, string id) =>
        spine.Game.FindPath(Cards + id + "/StatusText")!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Inactive objects are searched too, because planes that are not on show still have their
    /// items. Single throws if an id is missing or appears twice.
    /// </summary>
    private static ShipSkin Item(SpineGame spine, string id) =>
        spine.World.FindObjectsOfType<ShipSkin>(includeInactive: true).Single(s => s.itemID == id);

    [Fact]
    public void A_watched_plane_advert_hands_the_plane_out_owned_active_and_free_without_touching_any_price()
    {
        using var spine = Start();
        // More than the F16's price of 200,000, so a purchase by mistake would go through and show
        // up as a smaller total below.
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, 500_000);
        // Set beforehand so that the check further down can tell whether the grant changed it.
        spine.World.Settings.SetInt(ShopCatalogue.CreditRush, 1);
        OpenHangar(spine);
        Assert.Equal(StartPlaneCard.WatchAd, Status(spine, "F16"));

        spine.Game.Press(Cards + "F16");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 5, "the plane's rewarded advert");
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(1.2);

        var f16 = Item(spine, "F16");
        Assert.Equal((1, true), (f16.Count, f16.IsActiveSkin()));
        Assert.Equal(500_000, spine.World.Settings.GetInt(StoredKeys.TotalCredits));
        Assert.Equal(200_000, f16.cost);
        // The item in the scene could keep its price while the loaded resource was changed, so a
        // new copy is made from the resource and its price is checked too.
        var fresh = spine.World.Instantiate(spine.World.Resources.Load(ShopCatalogue.PathOf("F16"))!, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(200_000, fresh.GetComponent<ShipSkin>()!.cost);
        // Removed at once, so that a search by id does not find a second F16.
        spine.World.Destroy(fresh);
        Assert.Equal(1, spine.World.Settings.GetInt(ShopCatalogue.CreditRush));
        Assert.Equal(StartPlaneCard.Active, Status(spine, "F16"));
        Assert.Contains(spine.World.Services.Analytics.Events, e => e.Id == DesignEvents.StartF16);

        // A second advert plane, then back to the first, which is now the player's to fly.
        spine.Game.Press(Cards + "Mig21");
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 5, "the second plane's advert");
        spine.Game.Ads.CompleteShowing();
        spine.Game.Advance(1.2);
        // Only one plane is active at a time: the F16 stays owned, but its card goes from Active
        // to FlyIt.
        Assert.Equal((StartPlaneCard.FlyIt, StartPlaneCard.Active), (Status(spine, "F16"), Status(spine, "Mig21")));
        spine.Game.Press(Cards + "F16");
        // An owned plane is switched to at once, with no second advert.
        Assert.False(spine.Game.Ads.IsShowing);
        Assert.True(f16.IsActiveSkin());
        Assert.Equal(StartPlaneCard.Active, Status(spine, "F16"));

        spine.Game.Press("MainMenu/PlanesPanel/Back");
        spine.Game.AdvanceFrames(1);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void An_advert_closed_early_hands_nothing_out_and_a_press_offline_says_to_go_online()
    {
        using (var spine = Start())
        {
            OpenHangar(spine);
            spine.Game.Press(Cards + "YellowProp");
            spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 5, "the plane's rewarded advert");
            spine.Game.Ads.CloseEarly();
            spine.Game.Advance(1.5);

            Assert.Equal(0, Item(spine, "YellowProp").Count);
            Assert.Equal(StartPlaneCard.WatchAd, Status(spine, "YellowProp"));
            // Both reward markers must be down again, so the abandoned offer does not stay pending
            // for a later advert.
            Assert.False(Admob_Manager.instence!.AdmobReward_Ads);
            Assert.False(Admob_Reward.instance!.RewarDType_PlaneChange);
        }

        using (var spine = Start(offline: true))
        {
            OpenHangar(spine);
            spine.Game.Press(Cards + "YellowProp");
            spine.Game.Advance(1.5);

            Assert.False(spine.Game.Ads.IsShowing);
            Assert.Equal(0, Item(spine, "YellowProp").Count);
            // Offline the player gets a message in place of the advert, and the check after this
            // one shows that no reward is left waiting.
            Assert.Contains(UpgradePlane_Listner.NoInternet, spine.World.Services.Toasts.Shown);
            Assert.False(Admob_Manager.instence!.AdmobReward_Ads);
        }
    }

    /// <summary>
    /// Code 7 grants only at its fourth showing: with three the plane is still not owned, with four
    /// it is. Code 3 grants after a single one.
    /// </summary>
    [Theory]
    [InlineData(7, 4, "TaiHurkus", true)]
    [InlineData(7, 3, "TaiHurkus", false)]
    [InlineData(3, 1, "KawasakiK4", true)]
    public void The_plane_offer_interstitials_hand_out_the_current_plane_once_their_close_says_so(int code, int shows, string id, bool granted)
    {
        using var spine = Start();
        spine.SettleAdverts();
        // The index is looked up by button name, so the cases do not depend on the order of the
        // buttons. A name that is not found gives -1, which grants nothing.
        var index = Array.FindIndex(Upgrade_PlaneMy.instance!.PlaneButtons, b => b.Name == id);
        Upgrade_PlaneMy.instance.ReturenCurrentPlaneCode(index);

        for (var i = 0; i < shows; i++)
        {
            // The two codes enter through different methods, so the loop has to pick the one that
            // belongs to the code.
            if (code == 3)
            {
                Admob_Manager.instence!.ShowFullScreenAds(code);
            }
            else
            {
                Admob_Manager.instence!.ShowFullScreenAd_FouriAds(code);
            }

            spine.Game.AdvanceFrames(1);
            spine.Game.Ads.CompleteShowing();
            // The next round needs a loaded interstitial; without this wait a showing could be
            // lost and the count would fall short.
            spine.Game.AdvanceUntil(() => Admob_Manager.instence.IsPrimaryLoaded, 5, "the next interstitial");
        }

        spine.Game.Advance(1.2);
        Assert.Equal(granted, Item(spine, id).IsOwned);
        Assert.Equal(granted, Item(spine, id).IsActiveSkin());
        // UpgradePlane_rAd is true while the offer is open and goes false once the plane has been
        // handed out.
        Assert.Equal(!granted, Upgrade_PlaneMy.instance.ListenerAt(index)!.UpgradePlane_rAd);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void The_plane_upgrade_does_nothing_for_a_plane_index_outside_the_offers(int index)
    {
        using var spine = Start();
        Upgrade_PlaneMy.instance!.ReturenCurrentPlaneCode(index);

        Assert.False(Admob_Manager.instence!.UpgradeCurrentPlane());
        // Red Skarrow is the one plane owned from the start, so any other owned plane would be a
        // wrong grant.
        Assert.All(spine.World.FindObjectsOfType<ShipSkin>(includeInactive: true), s => Assert.Equal(s.itemID == StoredKeys.RedSkarrow, s.IsOwned));
    }

    [Fact]
    public void A_plane_button_whose_offer_is_spent_hands_nothing_out_and_by_carrier_data_only_an_advert_plane_is_granted()
    {
        using var spine = Start();
        var planes = Upgrade_PlaneMy.instance!;
        var listener = planes.ListenerAt(2)!;
        // Marks the offer as spent by hand. The index is valid here, so the refusal below can come
        // only from this flag.
        listener.UpgradePlane_rAd = false;
        planes.ReturenCurrentPlaneCode(2);
        Assert.False(Admob_Manager.instence!.UpgradeCurrentPlane());

        spine.World.Services.Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // By carrier data with the flag down, the call gives just the message. The same call with
        // the flag raised, a few lines on, grants the plane, so the flag alone makes the
        // difference.
        listener.UpgradePlane();
        Assert.False(listener.shipskinmenuitem!.item!.IsOwned);
        Assert.Contains(UpgradePlane_Listner.NoInternet, spine.World.Services.Toasts.Shown);
        listener.UpgradePlane_rAd = true;
        listener.UpgradePlane();
        Assert.True(listener.shipskinmenuitem.item.IsOwned);
    }
}

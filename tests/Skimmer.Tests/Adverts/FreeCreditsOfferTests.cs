/*
 * Checks that the free-credits offers on the main menu pay only for an advert watched to the end.
 * Each offer is tried twice, once closed early and once completed, and the stored credits and keys
 * are compared after each.
 */
using Skimmer.Analytics;
using Skimmer.Economy;
using Skimmer.Modes;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

public sealed class FreeCreditsOfferTests
{
    [Theory]
    [InlineData("Credits", 200_000, 0, DesignEvents.FreeAdsCredits)]
    [InlineData("Keys", 0, 100, DesignEvents.FreeAdsKey)]
    public void A_free_credits_offer_pays_once_its_advert_is_watched_to_the_end(string offer, int credits, int keys, string designEvent)
    {
        using var spine = AdvertGame.Start();
        spine.SettleAdverts();
        var keysBefore = spine.World.Settings.GetInt(StoredKeys.SavedKey);
        spine.Game.Press("MainMenu/FreeCredits");
        spine.Game.Advance(1.05);

        spine.Game.Press("FreeCredits_Panel/Offers/" + offer);
        Assert.True(spine.Game.Ads.IsShowing);
        spine.Game.Ads.CloseEarly();
        spine.Game.AdvanceFrames(2);
        // Credits start at zero here, so any early payment would show; keys are compared with
        // their starting count.
        Assert.Equal((0, keysBefore), (spine.World.Settings.GetInt(StoredKeys.TotalCredits), spine.World.Settings.GetInt(StoredKeys.SavedKey)));

        spine.Game.AdvanceUntil(() => Skimmer.Ads.Admob_Reward_Credits.instance!.IsPrimaryLoaded, 5, "the next credit advert");
        // The panel is still open after the early close, so the offer can be pressed again
        // directly.
        spine.Game.Press("FreeCredits_Panel/Offers/" + offer);
        spine.Game.Ads.CompleteShowing();
        spine.Game.AdvanceFrames(2);

        Assert.Equal((credits, keysBefore + keys), (spine.World.Settings.GetInt(StoredKeys.TotalCredits), spine.World.Settings.GetInt(StoredKeys.SavedKey)));
        var window = credits > 0 ? WelcomBack_Controller.instance!.k200Added_JetFighter_Window : WelcomBack_Controller.instance!.KeysAdded;
        Assert.True(window!.ActiveSelf);
        // The event counts presses, not rewards: the advert closed early is included.
        Assert.Equal(2, spine.World.Services.Analytics.Events.Count(e => e.Id == designEvent));
    }
}

using Skimmer.Ads;
using Skimmer.Hosting;
using Skimmer.Tests.GameFlow;

namespace Skimmer.Tests.Adverts;

internal static class AdvertGame
{
    /// <summary>A game whose adverts always fill unless a test refuses a unit.</summary>
    public static SpineGame Start() => new(new GameOptions { Seed = 7, AdFillRate = 1 });
}

internal static class AdvertMoves
{
    /// <summary>Past the start-up adverts of the menus (closing any that covers them) until the primary interstitial is loaded and nothing shows.</summary>
    public static void SettleAdverts(this SpineGame spine)
    {
        spine.Game.Advance(4);
        spine.Game.AdvanceUntil(
            () =>
            {
                if (spine.Game.Ads.IsShowing)
                {
                    spine.Game.Ads.CompleteShowing();
                }

                return !spine.Game.Ads.IsShowing && Admob_Manager.instence!.IsPrimaryLoaded && Admob_Reward_Credits.instance!.IsPrimaryLoaded;
            },
            10,
            "the start-up adverts to settle");
        spine.Game.AdvanceFrames(2);
    }

    /// <summary>Past the start-up adverts of the menus until the primary interstitial is loaded and nothing shows, whatever the rewarded units do.</summary>
    public static void SettleInterstitials(this SpineGame spine)
    {
        spine.Game.Advance(4);
        spine.Game.AdvanceUntil(() => !spine.Game.Ads.CloseAny() && Admob_Manager.instence!.IsPrimaryLoaded, 10, "the start-up adverts to settle");
        spine.Game.AdvanceFrames(2);
    }
}

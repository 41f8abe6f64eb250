using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Modes;

namespace Skimmer.Ads;

// What each reward id pays: by an earned rewarded advert, by an interstitial taken instead, or by the
// plane offer's interstitial while a credit advert is pending.
public sealed partial class Admob_Reward_Credits
{
    public const int Keys = 100;
    public const int SkipLevel = 12;

    /// <summary>The free-credits panel's offers: 100 keys, and 200,000 credits for a jet fighter.</summary>
    public const int KeysOffer = 1;
    public const int JetFighterCredits = 8;
    public const float BannerBackSeconds = 300f;

    /// <summary>The grant of an earned credit advert.</summary>
    public void Grant(int rewardId)
    {
        switch (rewardId)
        {
            case 0:
                AddBoosters();
                break;
            case 1:
                ShowRewardedMsg();
                AddKeys();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.KeysAdded);
                CloseCreditPanel();
                CloseOfferPanels();
                break;
            case 2:
                Notice();
                RemoveBanner();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.AdsRemoved);
                ResumeCourse();
                CloseCreditPanel();
                CloseOfferPanels();
                break;
            case 3:
                Notice();
                RemoveBanner();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.AdsRemoved);
                ResumeCourse();
                CloseOfferPanels();
                Invoke(_showBanner, BannerBackSeconds);
                break;
            case 4:
                Notice();
                AddKeys();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.KeysAdded);
                ResumeCourse();
                CloseOfferPanels();
                break;
            case 5:
                Notice();
                Refuel();
                Admob_Manager.instence?.InvincibleCountdown(3f);
                CloseOfferPanels();
                break;
            case 6:
                Notice();
                GameManager.instance?.YouTubeVideoLink();
                CloseOfferPanels();
                break;
            case 7:
                Notice();
                GameManager.AddCredits(400000);
                ResumeCourse();
                CloseOfferPanels();
                break;
            case 8:
                GameManager.AddCredits(200000);
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.k200Added_JetFighter_Window);
                break;
            case 9:
                GameManager.AddCredits(400000);
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.k200Added_JetFighter_Window);
                break;
            case 10:
                Invoke(_addFreeLife, 4f);
                break;
            case 11:
                Invoke(_addFreeLife, 0.5f);
                ResumeCourse();
                break;
            case 12:
                GameManager.instance?.SkipNextLevel();
                break;
            case -1:
                World.Log.Info("No Rewards");
                break;
        }
    }

    /// <summary>An interstitial taken instead of the credit advert (placement code 2, or a fourth closed interstitial).</summary>
    public void GrantInterstitialReward()
    {
        switch (Reward_Type)
        {
            case 0:
                AddBoosters();
                break;
            case 1:
                ShowRewardedMsg();
                AddKeys();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.KeysAdded);
                CloseOfferPanels();
                break;
            case 2 or 3:
                Notice();
                RemoveBanner();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.AdsRemoved);
                CloseOfferPanels();
                if (Reward_Type == 3)
                {
                    Invoke(_showBanner, BannerBackSeconds);
                }

                break;
            case 4:
                Notice();
                AddKeys();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.KeysAdded);
                CloseOfferPanels();
                Invoke(_showBanner, BannerBackSeconds);
                break;
            case 5:
                Notice();
                Refuel();
                CloseOfferPanels();
                break;
            case 6:
                Notice();
                GameManager.instance?.YouTubeVideoLink();
                CloseOfferPanels();
                break;
            case 7:
                Notice();
                GameManager.AddCredits(400000);
                CloseOfferPanels();
                break;
        }
    }

    /// <summary>The plane offer's interstitial closed while a credit advert was pending: rewards 7, 4 and 3 resume the course.</summary>
    public void GrantPlaneOfferReward()
    {
        if (Reward_Type is not (7 or 4 or 3))
        {
            return;
        }

        // The break, when there is one, ends here with its upgrade panel.
        ResumeCourse();
        Admob_Manager.instence?.InvincibleCountdown(3f);
        Notice();
        switch (Reward_Type)
        {
            case 7:
                GameManager.AddCredits(400000);
                break;
            case 4:
                AddKeys();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.KeysAdded);
                break;
            case 3:
                RemoveBanner();
                WelcomBack_Controller.Confirm(WelcomBack_Controller.instance?.AdsRemoved);
                break;
        }

        CloseOfferPanels();
    }

    private static void AddBoosters()
    {
        if (ShieldActivatorButton.Instance is { } boosts)
        {
            boosts.TotalBooster += 5;
        }
    }

    // Every key grant goes through the wallet's one call, which stores "SavedKey" at once.
    private static void AddKeys() => Ads_Manager.instence?.ChangeKeys(Keys);

    private static void Refuel() => Fuel_Controller.instance?.Refill();

    // The banner-free rewards take down the top-right banner, and the top one that may come back later.
    private static void RemoveBanner()
    {
        Admob_Banner.instance?.HideBanner();
        Admob_Manager.instence?.HideBanner();
    }

    // Time runs again after the advert, but a run the player paused stays paused until they play on.
    private void Notice()
    {
        if (GameManager.instance is not { state: GameState.Paused })
        {
            World.Clock.TimeScale = 1f;
        }

        ShowRewardedMsg();
    }

    private void ShowRewardedMsg() => RewardedMsg?.Show("Reward Added", 2f);

    // Only a run's course moves again, paused or not; in the menus it is a still backdrop. A phase break
    // that a reward moves on is over, as its continue button would have ended it: no break flag left over
    // a moving course, and none left under a pause once the offer panels are put away.
    private static void ResumeCourse()
    {
        Admob_Reward.instance?.LoadingAds_Phases?.Close();
        if (GameManager.instance is not { state: GameState.Playing or GameState.Paused } game)
        {
            return;
        }

        if (game.PhaseBreak)
        {
            SectionMessage.instance?.EndBreak();
        }

        game.levelManager.Enabled = true;
    }

    private static void CloseOfferPanels()
    {
        foreach (var panel in Admob_Reward.instance?.PhaseComplete_Panels ?? [])
        {
            panel.SetActive(false);
        }
    }

    private static void CloseCreditPanel() => Admob_Reward.instance?.Rewarded_LoadingAgainOnFaild_NotMissions?.Close();
}

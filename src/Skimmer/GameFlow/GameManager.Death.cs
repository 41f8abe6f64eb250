using System.Globalization;
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Timing;
using Skimmer.Flight;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// The game over, the death sequences and revives.
public sealed partial class GameManager
{
    private const float InvincibleTime = 6f;
    private Engine.Timing.Coroutine? _invincibility;
    private Engine.Timing.Coroutine? _death;

    /// <summary>The panel that tells how many free lives are left after a free revive.</summary>
    public FreeLivesPanel? FreeLivesMessage { get; set; }

    /// <summary>The label of the offer's key button, which tells the price.</summary>
    public Engine.UI.Text? ReviveKeyPrice { get; set; }

    /// <summary>Keys the revive would cost now: one, or two at the second counted crash after a key revive; 0 when no key revive is offered.</summary>
    public int KeyRevivePrice => gamover switch
    {
        1 => 1,
        2 => OneKeyUsed ? 2 : 1,
        _ => 0,
    };

    private static Ads_Manager? Wallet => Ads_Manager.instence;

    /// <summary>A crash: the game over and its advert bookkeeping.</summary>
    public static void OnGameOver()
    {
        var game = instance!;
        game.GameOver();
        game.player.CheckTempFighterPlaneActiveState = 0;
        if (Wallet is not { } ads)
        {
            return;
        }

        // The first and second counted crashes are advert placements: the picture advert, then the
        // interstitial whose close shows the free lives left (the game-over banners come with the banners).
        // Each of the two takes one of level mode's hearts.
        if (Admob_Manager.instence is { } adverts)
        {
            if (ads.Ads_Counter == 1 && UserPrefs.canShowiAdsLevelFailFirstHit)
            {
                adverts.Show_iAdPictures(AdWords.AfterTheCrash);
            }
            else if (ads.Ads_Counter >= 2 && UserPrefs.canShowiAdsLevelFailSecondHit)
            {
                if (adverts.IsPrimaryLoaded)
                {
                    adverts.ShowFullScreenAds(9, AdWords.AfterTheCrash);
                }
                else
                {
                    adverts.FallBackShowFullScreenAds(9, AdWords.AfterTheCrash);
                }
            }
        }

        Modes.Level_Controller.instance?.HideHeart(ads.Ads_Counter >= 2 ? 1 : 0);
        if (ads.Ads_Counter > 1)
        {
            game.QuickRestart?.SetActive(true);
        }

        if (ads.Ads_Counter >= 2)
        {
            Ads.Admob_Banner.instance?.HideAdaptiveBanner_GameOver();
            ads.Ads_Counter = 0;
        }
    }

    /// <summary>Ends the run: banks the record and the credits, enters Dead and starts one death sequence.</summary>
    public void GameOver()
    {
        if (Wallet is { } ads)
        {
            ads.Ads_Counter++;
        }

        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.Refill();
            fuel.SlowSpeed = false;
        }

        Crash = true;
        CancelPendingStart();
        SectionMessage.instance?.CancelBreak();
        player.tiltSpeed = 6f;
        PlaneHit = true;
        ZeroKey_GotoShopPanel = false;
        UsingKey = UsingADS = false;
        if (gamover <= 2)
        {
            _death = StartCoroutine(OnEnterStateDeath());
            LoveTheGame?.SetActive(false);
            Stars?.SetActive(false);
        }
        else
        {
            LoveTheGame?.SetActive(true);
            Stars?.SetActive(true);
            gamover = 0;
            StartCoroutine(OnEnterStateDeathRestartOnly());
            if (ShieldActivatorButton.Instance is { } boosts)
            {
                boosts.TotalBooster = 3;
            }
        }

        BankRunCredits();
        PowerupManager.CancelAllPowerups();
        state = GameState.Dead;
        ExitUi();
        SoundManager.PauseMusic(0.2f);
        Wallet?.WriteKeyLabels();
    }

    /// <summary>Revives at once on a free life, else offers the five-second revive, then the restart menu.</summary>
    public IEnumerator<Wait> OnEnterStateDeath()
    {
        yield return Wait.Seconds(0.2f);
        if (FreeLifes > 0)
        {
            if (Crash)
            {
                ResumeGameOverWithLifes();
                FreeLivesMessage?.Show(FreeLifes);
            }
        }
        else
        {
            if (ReviveKeyPrice is not null)
            {
                ReviveKeyPrice.Content = KeyRevivePrice == 2 ? "USE 2 KEYS" : "USE 1 KEY";
            }

            menuSystem.ShowScreen(restartMenu, 0.3f);
            menuSystem.ShowScreen(ReviveOptions, 0.3f);
            int[] digits = [five, four, threee, twoo, onee, zeroo];
            for (var i = 0; i < digits.Length; i++)
            {
                if (i > 0)
                {
                    yield return Wait.Seconds(1f);
                }

                if (TimerRevive is not null)
                {
                    TimerRevive.Content = digits[i].ToString(CultureInfo.InvariantCulture);
                }
            }
        }

        Missions_Manager.instance?.PlayMissionDeathSound();
        if (Admob_Reward.instance is { rewardad_Pressed: true })
        {
            yield return Wait.Seconds(8f);
            if (!UsingADS && !UsingKey && !ZeroKey_GotoShopPanel && PlaneHit && FreeLifes <= 0)
            {
                // Closed first, then the restart menu, so a screen is left showing.
                menuSystem.ExitAll(0.5f);
                menuSystem.ShowScreen(restartMenu, 0.5f);
            }

            yield break;
        }

        if (!ZeroKey_GotoShopPanel)
        {
            menuSystem.ExitAll(0.5f);
        }

        if (!UsingADS && !UsingKey && !ZeroKey_GotoShopPanel && FreeLifes <= 0)
        {
            menuSystem.ShowScreen(restartMenu, 0.5f);
        }
    }

    public IEnumerator<Wait> OnEnterStateDeathRestartOnly()
    {
        yield return Wait.Seconds(0.2f);
        menuSystem.ShowScreen(restartMenu, 0.5f);
    }

    /// <summary>Revive on a free life: back in the air at the crash speed, shielded for a while.</summary>
    public void ResumeGameOverWithLifes()
    {
        if (Analytics.UserPrefs.canLevelFail3SecBeark)
        {
            Modes.Level_Controller.instance?.Co_GameOverBannerPanel();
        }

        Invoke(TurnOffBanner5Sec_GameOver, 6f);
        Invoke(PlayMusicWithDelay, 1f);
        // Back to this run's own start speed, never another run's.
        Modes.ToutorialManager.Instance?.ApplyRunSpeed(player);
        if (FreeLifes <= 0)
        {
            return;
        }

        PlaneHit = false;
        Fuel_Controller.instance?.Refill();
        Revive();
        UsingKey = true;
    }

    /// <summary>
    /// The revive offer's key button. The first counted crash of a cycle costs one key; the second
    /// costs two after a key revive, else one. Without the keys nothing changes but the key shop opening.
    /// </summary>
    public void ResumeGameOverWithKey()
    {
        Ads.Admob_Banner.instance?.HideMediumBanner();
        // Only a crashed run can be revived: a second press after the revive spends nothing.
        if (state != GameState.Dead || !PlaneHit || Wallet is not { } wallet)
        {
            return;
        }

        var price = KeyRevivePrice;
        if (price == 0)
        {
            return;
        }

        if (wallet.Keys < price)
        {
            menuSystem.ShowScreen(PurchaseKeysShop, 0.5f);
            ZeroKey_GotoShopPanel = true;
            return;
        }

        PlaneHit = false;
        Fuel_Controller.instance?.Refill();
        OneKeyUsed = price == 1;
        KeysChecked = false;
        wallet.SaveKeys--;
        ShowCountdown("Invincible", 2.6f, 0.5f);
        wallet.ChangeKeys(-price);
        ShieldActivatorButton.Instance?.Keys?.SetNumber(wallet.Keys);
        EndOffer();
        menuSystem.ExitAll(0.5f);
        ResumeSound();
        pauseMenu.Hide(0.1f, TransitionDirection.Back);
        Revive();
        UsingKey = true;
    }

    /// <summary>The revive after a rewarded advert has paid; the advert flow has cleared the hit and refilled the fuel.</summary>
    public void ResumeGameOver()
    {
        if (Missions_Manager.instance is { } missions)
        {
            missions.MissionRevive = true;
        }

        EndOffer();
        menuSystem.ExitAll(0.5f);
        ResumeSound();
        pauseMenu.Hide(0.1f, TransitionDirection.Back);
        Revive();
        PauseButton?.SetActive(true);
        UsingADS = true;
        ShowCountdown("Invincible", 2.6f, 0.5f);
    }

    /// <summary>The offer's "no thanks": straight on to the restart menu.</summary>
    public void DeclineRevive()
    {
        if (state != GameState.Dead || !PlaneHit)
        {
            return;
        }

        EndOffer();
        menuSystem.ExitAll(0.5f);
        menuSystem.ShowScreen(restartMenu, 0.5f);
    }

    // A choice on the offer ends its countdown: left running, its closing steps would shut whatever
    // screen the player has opened since (the main menu after a pause and home).
    private void EndOffer()
    {
        StopCoroutine(_death);
        _death = null;
    }

    /// <summary>The invincibility after a revive, 6 s long, with the boost button held back meanwhile.</summary>
    public IEnumerator<Wait> testoff()
    {
        var shield = ShieldActivator.Instance;
        shield?.Shield?.SetActive(true);
        yield return Wait.Seconds(InvincibleTime);
        _invincibility = null;
        BostCanActive = true;
        // A boost, a bought shield or a fresh plane swap may still cover the plane: it keeps that cover.
        if (shield is { IsProtecting: true })
        {
            yield break;
        }

        shield?.Shield?.SetActive(false);
        if (!Plane_Change_Receiver.SwapProtects)
        {
            player.isInvincible = false;
        }
    }

    /// <summary>From a pause into Dead: time runs again and the restart menu opens, so a way on is always shown.</summary>
    public void ResumeGameDead()
    {
        World.Clock.TimeScale = 1f;
        gamover = 0;
        state = GameState.Dead;
        menuSystem.ExitAll(0.5f);
        SoundManager.PlaySfx(SoundNames.Pause);
        pauseMenu.Hide(0.3f, TransitionDirection.Back);
        menuSystem.ShowScreen(restartMenu, 0.5f);
    }

    /// <summary>Back in the air after a revive: the fast music.</summary>
    public void PlayMusicWithDelay() => SoundManager.PlayMusic(SoundNames.FastMusic);

    /// <summary>The bottom banner goes again, 6 s after a revive on a free life (and from the missions).</summary>
    public void TurnOffBanner5Sec_GameOver() => Ads.Admob_Banner.instance?.HideAdaptiveBanner_GameOver();

    /// <summary>A game-over button's picture advert, with no reward after it.</summary>
    public void ShowPiciAdAfterDelay() => Admob_Manager.instence?.Show_iAdPicture(-1);

    /// <summary>A game-over button's smart banner (the banner pair of the game over shows nothing).</summary>
    public void ShowSecondBannerWithDelay() => Ads.Admob_Banner.instance?.ShowSmartBanner_GameOver();

    /// <summary>A run start fills the tank; the plain start also runs the tank's start check.</summary>
    private void RefuelForStart(bool checkTank)
    {
        if (Fuel_Controller.instance is not { } fuel)
        {
            return;
        }

        fuel.Refill();
        fuel.SlowSpeed = false;
        fuel.Counter = 0;
        if (checkTank)
        {
            fuel.StartCo();
        }
    }

    private static void ResumeSound()
    {
        SoundManager.PlaySfx(SoundNames.Pause);
        SoundManager.UnpauseMusic();
    }

    /// <summary>Every run start ends a running invincibility.</summary>
    private void EndInvincibility()
    {
        if (_invincibility is not null)
        {
            StopCoroutine(_invincibility);
            _invincibility = null;
        }

        player.isInvincible = false;
        BostCanActive = true;
        ShieldActivator.Instance?.Shield?.SetActive(false);
    }

    // Back in the air where the crash left off, invincible for a while.
    private void Revive()
    {
        BostCanActive = false;
        state = GameState.Playing;
        ActivateHud();
        player.GameObject.SetActive(true);
        player.ResetUsingKey();
        player.isInvincible = true;
        World.Destroy(player.particles);
        if (_invincibility is not null)
        {
            StopCoroutine(_invincibility);
        }

        _invincibility = StartCoroutine(testoff());
    }
}

using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// The return to the main menu and the small menu handlers bound to buttons.
public sealed partial class GameManager
{
    public void OnShowMainMenu()
    {
        CloseCounter++;
        CancelPendingStart();
        Admob_Banner.instance?.HideMediumBanner();
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        LeaveRunForMenus();
        if (state == GameState.Paused || World.Clock.TimeScale == 0f)
        {
            // From the pause screen, whatever ended the run under it: scaled time stands still, so the
            // fade would never finish, and the pause screen is not in the history that ExitAll clears.
            // Time runs again for the fade, so the plane leaves now: the run must not crash or revive under it.
            World.Clock.TimeScale = 1f;
            pauseMenu.Hide(0.3f, TransitionDirection.Back);
            player.GameObject.SetActive(false);
        }

        menuSystem.ExitAll(0.5f);
        if (Modes.Level_Controller.instance is not { LevelsSelected: true })
        {
            rAds_StartPlanesShow.instance?.PlanesHolder?.SetActive(true);
        }

        Missions_Manager.instance?.BackToMenus();
        // Leaving a paused run: the HUD would otherwise stay over the main menu.
        ExitUi();
        ScreenFaderFadeIn(0.8f, _enterMenus);
        if (CloseCounter > 1)
        {
            Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.BackToMenu);
            CloseCounter = 0;
        }
    }

    public void OnShowStorePressed()
    {
        Ads.Ads_Manager.instence?.WriteKeyLabels();
        ShopActive = true;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menuSystem.ShowScreen(storeMenu, 0.5f);
        Missions_Manager.instance?.StoreOpened();
        BackGround_Panel?.SetActive(true);
    }

    public void OnShowStorePressed_Restart()
    {
        World.Services.Analytics.SendDesignEvent(DesignEvents.StoreBtnPressed);
        OnShowStorePressed();
        Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.OpeningShop);
    }

    public void OnShowLB()
    {
        ShopActive = true;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menuSystem.ShowScreen(Leaderboard, 0.5f);
    }

    public void OnShowLB_Challange()
    {
        ShopActive = true;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menuSystem.ShowScreen(Leaderboard_Challange, 0.5f);
    }

    public void About() => menuSystem.ShowScreen(AboutPanel, 0.5f);

    /// <summary>Button sounds bound beside other presses.</summary>
    public void BtnPressSound() => SoundManager.PlaySfx(SoundNames.ButtonPress);

    public void OnSettingPressed() => BtnPressSound();

    public void OnAboutPressed() => BtnPressSound();

    public void SettingsPanel()
    {
        menuSystem.ShowScreen(SeetingPanel, 0.5f);
        BackGround_Panel?.SetActive(true);
    }

    public void FreeCr() => menuSystem.ShowScreen(FreeCredits_Panel, 0.5f);

    public void ShowMoreGames() => menuSystem.ShowScreen(MoreGames, 0.5f);

    /// <summary>A binding's way to the start-screen plane offers: the showcase runs and the player's own model hides.</summary>
    public void DisableDefaultPlane_Online_GameManager()
    {
        rAds_StartPlanesShow.EnableShowcase();
        rAds_StartPlanesShow.instance?.DisablePlane();
    }

    public void AboutBack() => BackTo(mainMenu);

    public void SettingsPanelBack() => BackTo(mainMenu);

    public void ExitMoreGames() => BackTo(mainMenu);

    public void FreeCrBack()
    {
        BackTo(mainMenu);
        Admob_Manager.instence?.ShowFullScreenAds(-1, AdWords.BackFromFreeCredits);
    }

    public void ExitGameOverShop() => BackTo(restartMenu);

    public void MissionLevelCompleteFAIL()
    {
        menuSystem.ShowScreen(restartMenu, 0.5f);
        ExitUi();
    }

    /// <summary>The HUD slides in.</summary>
    public void ActivateHud() => menuSystem.HUD?.Show();

    /// <summary>The HUD slides out.</summary>
    public void ExitUi() => menuSystem.HUD?.Hide();

    public void YouTubeVideoLink() => World.Services.Device.OpenUrl(YouTubeVideoAddress);

    private void BackTo(MenuScreen screen)
    {
        menuSystem.ExitAll(0.5f);
        menuSystem.ShowScreen(screen, 0.5f);
    }
}

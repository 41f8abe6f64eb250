using Skimmer.Analytics;
using Skimmer.Flight;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// Run starts. A plain or level start stops the plane a moment after take-off and hands over to the
// start-speed choice; restart, next level and skip fly straight on at the run's start speed.
public sealed partial class GameManager
{
    private Action _disablePlayerInspectro = null!;
    private Action _activeGotItButton = null!;
    private Action _enableTotCanvas = null!;
    private Action _playerDisable = null!;
    private Action _activateHud = null!;

    /// <summary>The plain start: menus close, the screen fades to black, the run begins and waits for a speed.</summary>
    public void OnStartGamePressed()
    {
        CancelStartSteps();
        FreeLifes = 3;
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        BeginChoiceStart(Missions_Manager.instance is { Missions: true } ? 4.1f : 1.0f);
    }

    /// <summary>The restart menu's restart: the same course again, straight into flight.</summary>
    public void OnStartGamePressedRestart()
    {
        CancelStartSteps();
        Ads.Admob_Banner.instance?.HideMediumBanner();
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        StopAllCoroutines();
        SpeedPlane = 0f;
        SpeedMeterStart();
        World.Services.Analytics.SendDesignEvent(DesignEvents.Retry);
        FlyStraightOn();
    }

    /// <summary>The steps of the plain and level starts from the press to the speed choice.</summary>
    private void BeginChoiceStart(float tutorialDelay)
    {
        Invoke(_disablePlayerInspectro, 1.1f);
        RefuelForStart(checkTank: true);
        ToutorialManager.Instance?.BeginChoice();
        Invoke(_activeGotItButton, 4f);
        ReenableRun();
        menuSystem.ExitAll(0.5f);
        ScreenFaderFadeIn(0.8f, _enterGame);
        Settings_Controller.instance?.HidePanels();
        Pause_Controler.instance?.ShowPauseButton();
        Invoke(_enableTotCanvas, tutorialDelay);
        Invoke(_playerDisable, 1f);
    }

    /// <summary>Restart, next level and skip: into the run at once, the HUD back after a second.</summary>
    private void FlyStraightOn()
    {
        ToutorialManager.Instance?.ApplyRunSpeed(player);
        RefuelForStart(checkTank: false);
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.FuelEnded = false;
        }

        ReenableRun();
        menuSystem.ExitAll(0.5f);
        ScreenFaderFadeIn(0.8f, _enterGame);
        PlaneHit = false;
        Crash = false;
        Invoke(_activateHud, 1f);
    }

    // Leaving a finished level by any start must never leave the course frozen or the plane without control.
    private void ReenableRun()
    {
        Missions_Manager.instance?.RunStarting();
        levelManager.Enabled = true;
        player.Enabled = true;
        player.LevelComplete = false;
        player.LevelCompletePanel?.SetActive(false);
        player.CancelInvoke(player.StopPlane);
    }

    /// <summary>Forgets the start steps and any phase break still waiting, so none acts after the run it belonged to has been left.</summary>
    public void CancelStartSteps()
    {
        CancelInvoke(_disablePlayerInspectro);
        CancelInvoke(_activeGotItButton);
        CancelInvoke(_enableTotCanvas);
        CancelInvoke(_playerDisable);
        CancelInvoke(_activateHud);
        CancelInvoke(_deactiveLoadingScreen);
        Level_Controller.instance?.LevelLoadingScreen?.SetActive(false);
        SectionMessage.instance?.CancelBreak();
        ToutorialManager.Instance?.CloseChoice();
    }

    /// <summary>
    /// On the way back to the main menu: no start step or death sequence acts any more, a finished
    /// level's panel goes, and in level mode the level buttons come back with their locks checked.
    /// </summary>
    private void LeaveRunForMenus()
    {
        CancelStartSteps();
        // A revive offer still counting down would otherwise close the main menu when it ends.
        StopCoroutine(_death);
        _death = null;
        player.LevelCompletePanel?.SetActive(false);
        if (Level_Controller.instance is { LevelsSelected: true } levels)
        {
            levels.UnLockLevelButton();
            Level_Holder.instance?.EnAbleButton();
        }
    }

    public void DisablePlayerInspectro() => player.GameObject.SetActive(false);

    public void ActiveGotItButton() => ToutorialManager.Instance?.Button1?.SetActive(true);

    public void EnableTOTCanvas()
    {
        ToutorialManager.Instance?.TotCanvas?.SetActive(true);
        PauseButton?.SetActive(false);
    }

    public void playerDisable()
    {
        player.speed = 0f;
        player.steerSpeed = 0f;
        player.tiltAngle = 0f;
    }

    private void BindStartSteps()
    {
        _disablePlayerInspectro = DisablePlayerInspectro;
        _activeGotItButton = ActiveGotItButton;
        _enableTotCanvas = EnableTOTCanvas;
        _playerDisable = playerDisable;
        _activateHud = ActivateHud;
        _deactiveLoadingScreen = DeactiveLoadingScreen;
        _hideSmartBanner = HideSmartBanner;
    }
}

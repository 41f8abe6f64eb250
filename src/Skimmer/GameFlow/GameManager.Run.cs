using Skimmer.UI;

namespace Skimmer.GameFlow;

// Run starts.
public sealed partial class GameManager
{
    /// <summary>The plain start: menus close, the screen fades to black, then the run begins.</summary>
    public void OnStartGamePressed()
    {
        FreeLifes = 3;
        RefuelForStart(checkTank: true);
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        menuSystem.ExitAll(0.5f);
        ScreenFaderFadeIn(0.8f, _enterGame);
        // No start-speed choice stops the plane yet, so the run flies at once and the HUD comes in as on a restart.
        Invoke(ActivateHud, 1f);
    }

    /// <summary>The restart menu's restart: the same course again, straight into flight.</summary>
    public void OnStartGamePressedRestart()
    {
        SoundManager.PlaySfx(SoundNames.ButtonPress);
        StopAllCoroutines();
        SpeedPlane = 0f;
        RefuelForStart(checkTank: false);
        menuSystem.ExitAll(0.5f);
        ScreenFaderFadeIn(0.8f, _enterGame);
        PlaneHit = false;
        Crash = false;
        Invoke(ActivateHud, 1f);
    }
}

/*
 * Stops and resumes a run by changing the clock's time scale and the game state together, and
 * hides scene switches behind a black layer. Starts and returns to the menu pass OnEnterStateGame
 * or OnEnterStateMenus as the fade-in callback, so the switch happens at full black; both then
 * call ScreenFaderFadeOut to uncover the result. Awake has to bind the delegates before the first
 * fade. Fades run on scaled time, so none finishes while the time scale is 0.
 */
using Skimmer.Ads;
using Skimmer.Analytics;
using Skimmer.Engine.Timing;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// Pausing, resuming, the full-screen black fade and the camera effects.
public sealed partial class GameManager
{
    private Action<float> _setFadeAlpha = null!;
    private Action _hideFade = null!;
    private Action _enterMenus = null!;
    private Action _enterGame = null!;
    /// <summary>
    /// The fade-out still running, or null. It is kept so that a new fade can cancel it.
    /// </summary>
    private Tween? _fadeOut;

    public void PauseGame()
    {
        if (state != GameState.Playing)
        {
            return;
        }

        World.Clock.TimeScale = 0f;
        state = GameState.Paused;
        pauseMenu.Show(0.3f, TransitionDirection.Forward);
    }

    /// <summary>Pause from the in-run pause button; the button's own panel shows itself.</summary>
    public void PauseGameBTN()
    {
        if (state != GameState.Playing)
        {
            return;
        }

        World.Clock.TimeScale = 0f;
        state = GameState.Paused;
        World.Services.Analytics.SendDesignEvent(DesignEvents.PauseBtn);
        SoundManager.PlaySfx(SoundNames.Pause);
        SoundManager.PauseMusic(0.5f);
    }

    public void ResumeGame()
    {
        World.Clock.TimeScale = 1f;
        state = GameState.Playing;
        World.Services.Analytics.SendDesignEvent(DesignEvents.PausePlayBtn);
        SoundManager.PlaySfx(SoundNames.Pause);
        SoundManager.UnpauseMusic();
        pauseMenu.Hide(0.3f, TransitionDirection.Back);
        player.GameObject.SetActive(true);
        player.Reset();
        Modes.ToutorialManager.Instance?.KeepPlaneStopped(player);
    }

    /// <summary>Fades the screen to black over <paramref name="time"/> seconds, then calls back.</summary>
    public void ScreenFaderFadeIn(float time, Action? callback)
    {
        if (screenFade is null)
        {
            // The callback carries the state change, so it must run even when the scene has no
            // fade layer.
            callback?.Invoke();
            return;
        }

        // A fade-out left running would pull the alpha down against this fade-in, then switch the
        // layer off through HideFade.
        World.Tweens.Remove(_fadeOut);
        _fadeOut = null;
        screenFade.GameObject.SetActive(true);
        screenFade.Alpha = 0f;
        var tween = World.Tweens.Float(0f, 1f, time, _setFadeAlpha).SetOwner(this);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
    }

    /// <summary>Fades the black layer away over <paramref name="time"/> seconds, if it is up.</summary>
    public void ScreenFaderFadeOut(float time)
    {
        if (screenFade is null || !screenFade.GameObject.ActiveSelf)
        {
            return;
        }

        World.Tweens.Remove(_fadeOut);
        // Starts from the current alpha, so a layer at 0.6 goes on from 0.6 instead of jumping to
        // full black.
        _fadeOut = World.Tweens.Float(screenFade.Alpha, 0f, time, _setFadeAlpha).SetOwner(this).OnComplete(_hideFade);
    }

    public void InitFullscreenEffects()
    {
        var mobile = World.Services.Device.IsMobilePlatform;
        if (motionBlur is not null)
        {
            motionBlur.MotionBlurPreviewVelocity = 0f;
            motionBlur.MotionBlur = !(mobile && disableMotionBlurOnMobile);
        }

        if (screenBlur is not null && mobile && disableMenuBlurOnMobile)
        {
            // Dropping the reference makes the null checks in OnEnterStateMenus and
            // OnEnterStateGame skip the blur, so entering the menus cannot switch it back on.
            screenBlur.ScreenBlur = false;
            screenBlur = null;
        }

        if (mobile)
        {
            World.CameraEffects.AntiAliasing = false;
        }
    }

    /// <summary>A start's delayed HUD activation never acts once its run has ended.</summary>
    private void CancelPendingStart() => CancelInvoke(ActivateHud);

    private void SetFadeAlpha(float alpha) => screenFade!.Alpha = alpha;

    private void HideFade()
    {
        _fadeOut = null;
        screenFade!.GameObject.SetActive(false);
    }
}

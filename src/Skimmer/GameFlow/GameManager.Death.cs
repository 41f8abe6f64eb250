using System.Globalization;
using Skimmer.Engine.Timing;
using Skimmer.UI;

namespace Skimmer.GameFlow;

// The game over, the death sequences and revives.
public sealed partial class GameManager
{
    /// <summary>A crash: the game over and its bookkeeping.</summary>
    public static void OnGameOver()
    {
        var game = instance!;
        game.GameOver();
        game.player.CheckTempFighterPlaneActiveState = 0;
    }

    /// <summary>Ends the run: banks the record and the credits, enters Dead and starts a death sequence.</summary>
    public void GameOver()
    {
        Crash = true;
        CancelPendingStart();
        player.tiltSpeed = 6f;
        PlaneHit = true;
        ZeroKey_GotoShopPanel = false;
        UsingKey = UsingADS = false;
        if (gamover <= 2)
        {
            StartCoroutine(OnEnterStateDeath());
            LoveTheGame?.SetActive(false);
            Stars?.SetActive(false);
        }
        else
        {
            LoveTheGame?.SetActive(true);
            Stars?.SetActive(true);
            gamover = 0;
            StartCoroutine(OnEnterStateDeathRestartOnly());
        }

        BankRunCredits();
        state = GameState.Dead;
        ExitUi();
        SoundManager.PauseMusic(0.2f);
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
            }
        }
        else
        {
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
        player.speed = 50f;
        player.steerSpeed = 17f;
        player.tiltAngle = 75f;
        Invoke(PlayMusicWithDelay, 1f);
        if (FreeLifes <= 0)
        {
            return;
        }

        PlaneHit = false;
        BostCanActive = false;
        state = GameState.Playing;
        ActivateHud();
        player.GameObject.SetActive(true);
        player.ResetUsingKey();
        player.isInvincible = true;
        World.Destroy(player.particles);
        UsingKey = true;
        StartCoroutine(testoff());
    }

    /// <summary>Back in the air after a revive: the fast music.</summary>
    public void PlayMusicWithDelay() => SoundManager.PlayMusic(SoundNames.FastMusic);

    /// <summary>The invincibility after a revive, 6 s long.</summary>
    public IEnumerator<Wait> testoff()
    {
        yield return Wait.Seconds(6f);
        player.isInvincible = false;
        BostCanActive = true;
    }

    /// <summary>From a pause into Dead: time runs again and the screens close.</summary>
    public void ResumeGameDead()
    {
        World.Clock.TimeScale = 1f;
        gamover = 0;
        state = GameState.Dead;
        menuSystem.ExitAll(0.5f);
        SoundManager.PlaySfx(SoundNames.Pause);
        pauseMenu.Hide(0.3f, TransitionDirection.Back);
    }
}

/*
 * Turns the one object that the body's sphere cast in Update reports into its effect, chosen by
 * layer. Pickups and the finish take effect even while the plane is invincible; an obstacle leads
 * to Crash, which the wing probes in Update also call directly. Both endings stop the plane from
 * running, so the wing check later in the same Update can't crash it a second time.
 */
using System.Numerics;
using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.GameFlow;
using Skimmer.Modes;
using Skimmer.UI;

namespace Skimmer.Flight;

// What the probe touched, by layer, in a fixed order: pickups first, anything else is an obstacle.
public sealed partial class PlayerControl
{
    private void OnProbeHit(GameObject hit)
    {
        var layer = hit.Layer;
        if (layer == powerupLayer)
        {
            World.Services.Haptics.LightImpact();
            PowerEffect = true;
            StartDisablePowerEffect();
            PowerCollect = true;
            PlayChildEffect(0);
            hit.GetComponent<PowerupCollectable>()?.OnCollected();
        }
        else if (layer == coinPickUp)
        {
            CollectCoin(hit);
        }
        else if (layer == LevelComplete_Layer)
        {
            if (!LevelComplete)
            {
                ReachLevelComplete();
            }
        }
        else if (layer == planePickUp)
        {
            // Only the first pickup of a swap saves the flight values. With an own speed of 80 and
            // a fighter speed of 120, saving again on a second pickup would store 120, and the
            // return would bring back the fighter's speed.
            if (!TempFighterPlane)
            {
                TempFighterPlane = true;
                SpeedAtTheTimeOfCollision = speed;
                SteerSpeedAtTheTimeOfCollision = steerSpeed;
                TiltAtTheTimeOfCollision = tiltAngle;
            }

            if (hit.GetComponent<Plane_Change>() is { } pickup)
            {
                // Comes after the save, because OnPickup leads to OnCollected, which overwrites
                // speed, steering and tilt, and does so only while TempFighterPlane is set.
                Plane_Change_Receiver.instance?.OnPickup(pickup);
            }
        }
        else if (!isInvincible)
        {
            Crash();
        }
    }

    private void CollectCoin(GameObject coin)
    {
        if (GameManager.instance is { } game)
        {
            game.TotalCoins++;
            if (game.CoinsCounterText is { } counter)
            {
                counter.SetNumber(game.CoinsThisRun);
            }
        }

        coin.SetActive(false);
        SoundManager.PlaySfx(SoundNames.Coin_PickUp);
        PlayChildEffect(2);
    }

    private void ReachLevelComplete()
    {
        LevelComplete = true;
        Admob_Banner.instance?.ShowMediumBanner();
        Admob_Banner.instance?.HideAdaptiveBanner_GameOver();
        GameManager.ShowInfoLevelComplete("");
        Enabled = false;
        if (Fuel_Controller.instance is { } fuel)
        {
            fuel.FuelEnded = true;
        }

        LevelCompletePanel?.SetActive(true);
        GameManager.instance?.ExitUi();
        Missions_Manager.instance?.Level_Completed();
        SoundManager.PlaySfx(SoundNames.LevelCompleted);
        SoundManager.PauseMusic(0.5f);
        // Speed is left alone until StopPlane runs, so the course glides on for 2 s behind the
        // panel.
        Invoke(StopPlane, 2f);
        Invoke(ShowIadDelay, 2f);
    }

    private void Crash()
    {
        var game = GameManager.instance;
        if (Analytics.UserPrefs.canLevelFail3SecBeark)
        {
            Admob_Banner.instance?.ShowMediumBanner();
        }

        if (game is { FreeLifes: > 0 })
        {
            game.FreeLifes--;
        }

        OfferLevelSkip();
        if (TempFighterPlane)
        {
            Plane_Change_Receiver.instance?.CancelSwap();
            GameManager.ShowCountdown("Fighter Plane Collected", 0.1f, 0.3f);
        }

        if (RewardBtn is not null)
        {
            RewardBtn.Interactable = IsReachable;
        }

        if (Credit2x is not null)
        {
            Credit2x.Interactable = IsReachable;
        }

        if (collisionParticles is not null)
        {
            particles = World.Instantiate(collisionParticles, Transform.Position, Quaternion.Identity);
            World.Destroy(particles, 1.5f);
        }

        // Takes the raw speed, without the multiplier, for ResetUsingKey to resume at; the Speed
        // property would read 0 once crashed is set.
        CurrentSpeed = speed;
        SoundManager.PlaySfx(SoundNames.Explosion);
        crashed = true;
        steer = 0f;
        GameObject.SetActive(false);
        // Tests the count after the decrement above: 2 lives become 1 and add nothing, while 1
        // becomes 0 and counts a game over, as does starting from 0.
        if (game is { FreeLifes: <= 0 })
        {
            game.gamover++;
        }

        ShowRunEndPanels();
        GameManager.OnGameOver();
    }
}

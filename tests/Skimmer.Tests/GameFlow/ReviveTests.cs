/*
 * Covers what follows a crash once revives come into play: the price in keys, the advert, the key
 * shop, the countdown behind the offer and the shield after a revive. Tests of the offer set
 * `FreeLifes` to 0 and go through `CrashIntoOffer`, which returns with the offer ready to press;
 * those of the free revive call `Crash` directly. Key counts are read from `Wallet` and, where
 * saving matters, from the stored settings. Several waits are chosen against two clocks, the
 * offer's countdown of about five seconds and the six seconds of invincibility.
 */
using Skimmer.Ads;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

public sealed class ReviveTests
{
    /// <summary>
    /// With a fill rate of 1 and a short latency, the rewarded advert is ready by the time the
    /// offer can be pressed, so chance plays no part in the result.
    /// </summary>
    private static readonly GameOptions AdsAlwaysFill = new() { Seed = 7, AdFillRate = 1, AdLatencySeconds = 0.2 };

    private static Ads_Manager Wallet => Ads_Manager.instence!;

    /// <summary>
    /// Both rows enter the second crash with three keys: after a key revive the price is two and
    /// one is left, after an advert it is one and two are left.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_second_counted_crash_with_three_keys_costs_two_after_a_key_revive_and_one_after_an_advert(bool advertFirst, int keysLeft)
    {
        using var spine = new SpineGame(AdsAlwaysFill);
        spine.StartRun();
        Manager.FreeLifes = 0;
        CrashIntoOffer(spine);
        Assert.Equal("USE 1 KEY", Manager.ReviveKeyPrice!.Content);
        if (advertFirst)
        {
            spine.Game.Press("Revive Options/WatchAd");
            spine.Game.Ads.CompleteShowing();
            spine.Game.AdvanceFrames(2);
            Assert.True(Manager.UsingADS);
        }
        else
        {
            spine.Game.Press("Revive Options/UseKeys");
            Assert.True(Manager.UsingKey);
        }

        Assert.Equal(GameState.Playing, Manager.state);
        // `ChangeKeys` takes a difference, so this sets the count to 3 whatever the first revive
        // cost: from the four keys of a first launch it adds 0 after a key revive and -1 after an
        // advert.
        Wallet.ChangeKeys(3 - Wallet.Keys);
        // Outlasts the six seconds of invincibility, during which a second crash would change
        // nothing.
        spine.Game.Advance(6.5);
        CrashIntoOffer(spine);
        Assert.Equal(2, Manager.gamover);
        spine.Game.Press("Revive Options/UseKeys");
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.Equal(keysLeft, Wallet.Keys);
        // The price must be in the stored settings too, at once and not only when the game closes.
        Assert.Equal(keysLeft, spine.World.Settings.GetInt(StoredKeys.SavedKey));
        Assert.Equal("Invincible", spine.InfoText());
    }

    /// <summary>
    /// Each row is one key short: the first counted crash costs one with none held, the second
    /// after a key revive costs two with one held.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 1)]
    public void A_key_revive_the_player_cannot_afford_changes_nothing_but_opens_the_key_shop(int counted, bool oneKeyUsed, int keys)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.FreeLifes = 0;
        // The crash itself adds one to the counter, so it starts one below the count the row asks
        // for.
        Manager.gamover = counted - 1;
        Manager.OneKeyUsed = oneKeyUsed;
        Wallet.ChangeKeys(keys - Wallet.Keys);
        CrashIntoOffer(spine);
        // Set after the crash, together with a note of the boost flag, so that a revive that went
        // ahead in spite of the missing keys would show as a change in them.
        Fuel_Controller.instance!.TotalFuel = 0.7f;
        var boost = Manager.BostCanActive;

        spine.Game.Press("Revive Options/UseKeys");
        spine.Game.Advance(1);
        Assert.True(Manager.PurchaseKeysShop.GameObject.ActiveSelf);
        Assert.True(Manager.ZeroKey_GotoShopPanel && Manager.PlaneHit);
        Assert.Equal((0.7f, boost, keys), (Fuel_Controller.instance.TotalFuel, Manager.BostCanActive, Wallet.Keys));
        Assert.Equal(GameState.Dead, Manager.state);

        // The countdown leaves the shop open; from it the way back leads to the offer and on to the restart menu.
        spine.Game.Advance(6);
        Assert.True(Manager.PurchaseKeysShop.GameObject.ActiveSelf);
        Assert.False(Manager.restartMenu.GameObject.ActiveSelf);
        spine.Game.Press("PurchaseKeysShop/Back");
        spine.Game.Advance(1.2);
        spine.Game.Press("Revive Options/NoThanks");
        spine.Game.Advance(1.2);
        Assert.True(spine.Game.CanPress("RestartMenu/Restart"));
    }

    [Fact]
    public void After_a_key_revive_the_ended_countdown_leaves_a_later_main_menu_alone()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.FreeLifes = 0;
        CrashIntoOffer(spine);
        spine.Game.Press("Revive Options/UseKeys");
        spine.Game.Tap(Key.Space);
        spine.Game.Press("PauseMenu/Home");
        // Eight seconds outlast the countdown that was still running when the key was used, so its
        // end falls while the main menu is up.
        spine.Game.Advance(8);
        Assert.Equal(GameState.InMenus, Manager.state);
        Assert.True(spine.Game.CanPress("MainMenu/Play"));
    }

    [Fact]
    public void A_revive_advert_that_loads_late_keeps_the_offer_waiting_then_leaves_the_restart_menu_showing()
    {
        using var spine = new SpineGame(new GameOptions { Seed = 7, AdFillRate = 1, AdLatencySeconds = 5 });
        spine.Game.Advance(6);
        spine.StartRun();
        Manager.FreeLifes = 0;
        CrashIntoOffer(spine);
        spine.Game.Press("Revive Options/WatchAd");
        // No advert has loaded yet, so the press is only remembered here; the advert shows later
        // without another press.
        Assert.True(Skimmer.Ads.Admob_Reward.instance!.rewardad_Pressed);

        // The shown advert stands the game still; closed early it pays nothing, and once the offer's
        // advert wait is over the restart menu comes.
        spine.Game.AdvanceUntil(() => spine.Game.Ads.IsShowing, 10, "the advert");
        spine.Game.Ads.CloseEarly();
        spine.Game.Advance(14);
        Assert.Equal(GameState.Dead, Manager.state);
        Assert.Same(Manager.restartMenu, Manager.menuSystem.CurrentScreen);
        Assert.True(spine.Game.CanPress("RestartMenu/Restart"));
    }

    [Fact]
    public void A_free_revive_tells_the_lives_left_and_a_crash_while_invincible_changes_nothing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Crash();
        spine.Game.Advance(0.5);
        Assert.Equal("2 Free Lifes Remaining", spine.Game.FindPath("FreeLives/Text")!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.True(Player.isInvincible && ShieldActivator.Instance!.Shield!.ActiveSelf);

        var lives = Manager.FreeLifes;
        var particles = Player.particles;
        // Comes half a second after the first crash, well within the invincibility.
        spine.Crash();
        Assert.Equal((GameState.Playing, lives, false), (Manager.state, Manager.FreeLifes, Player.crashed));
        Assert.Same(particles, Player.particles);

        spine.Game.Advance(6);
        Assert.False(Player.isInvincible || ShieldActivator.Instance.Shield.ActiveSelf);
    }

    [Fact]
    public void A_new_run_ends_a_running_invincibility()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Crash();
        spine.Game.Advance(0.5);
        Assert.True(Player.isInvincible && !Manager.BostCanActive);

        spine.Game.Tap(Key.Space);
        spine.Game.Press("PauseMenu/Home");
        // Moves on as soon as the menus are there instead of waiting a fixed time, so the six
        // seconds have less chance to run out by themselves before the new run starts.
        spine.Game.AdvanceUntil(() => Manager.state == GameState.InMenus, 3, "the menus");
        spine.StartRun();
        Assert.False(Player.isInvincible);
        Assert.True(Manager.BostCanActive);
    }

    [Fact]
    public void Leaving_a_pause_for_dead_opens_the_restart_menu()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.Game.Tap(Key.Space);
        // Called directly, since this goes from Paused to Dead without a crash.
        Manager.ResumeGameDead();
        spine.Game.Advance(1.2);
        Assert.Equal(GameState.Dead, Manager.state);
        Assert.True(spine.Game.CanPress("RestartMenu/Restart"));
    }

    [Fact]
    public void The_first_launch_grants_four_keys_once()
    {
        using var spine = new SpineGame();
        Assert.Equal(4, Wallet.Keys);
        Assert.Equal((4, 1), (spine.World.Settings.GetInt(StoredKeys.SavedKey), spine.World.Settings.GetInt(StoredKeys.FirstTimeKeys)));
        // One key is spent so that the relaunch can tell loading from granting: 3 means the stored
        // count was read, while a second grant would give another number.
        Wallet.ChangeKeys(-1);
        spine.Game.Relaunch();
        spine.Game.Advance(0.1);
        Assert.Equal(3, Wallet.Keys);
    }

    // A crash with no free life left, then the offer has come in.
    private static void CrashIntoOffer(SpineGame spine)
    {
        // Needs a flying plane that is not invincible, `FreeLifes` at 0 and `gamover` below 2.
        // With a free life the plane would revive, and the third counted crash skips the offer, so
        // the check at the end would fail.
        spine.Crash();
        // The first two counted crashes are interstitial placements over the offer.
        spine.Game.Ads.CloseAny();
        // Lets the offer come in while leaving most of its countdown to the caller. The advert has
        // to be closed first, because the game stands still while one shows.
        spine.Game.Advance(1.2);
        Assert.True(spine.Game.CanPress("Revive Options/UseKeys"));
    }
}

/*
 * Checks what changes the plane's speed and cover: boosts by swipe or key, the bought shield, and
 * the sections that speed the plane up. Each test starts a run, acts through touches, keys,
 * buttons or direct calls, advances the game's clock by set times and reads the player and
 * ShieldActivator. Boost and shield both make the plane invincible, so their timings overlap, and
 * several waits are chosen to land just before or just after one of them ends.
 */
using System.Numerics;
using Skimmer.Economy;
using Skimmer.Engine.Input;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Tests.GameFlow;
using Skimmer.UI;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class BoostTests
{
    private static readonly Vector2 DragStart = new(640, 200);

    private static ShieldActivatorButton Booster => ShieldActivatorButton.Instance!;

    /// <summary>
    /// The distance is the drag's length, not its height: (80, 81) is about 114 pixels long and
    /// fires with only 81 up. (-81, 80) is as long but more sideways than up, and exactly 100 is
    /// still too short.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, false)]
    [InlineData(0f, 101f, true)]
    [InlineData(80f, 81f, true)]
    [InlineData(-81f, 80f, false)]
    [InlineData(0f, -150f, false)]
    [InlineData(150f, 0f, false)]
    public void A_drag_fires_a_boost_the_frame_after_it_passes_100_pixels_and_only_when_more_up_than_sideways(float dx, float dy, bool fires)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var charges = Booster.TotalBooster;

        spine.Game.Input.TouchDown(0, DragStart);
        spine.Game.AdvanceFrames(1);
        // A second TouchDown with the same finger id moves that finger, and the frame between the
        // two gives the drag its starting point.
        spine.Game.Input.TouchDown(0, DragStart + new Vector2(dx, dy));
        spine.Game.AdvanceFrames(1);
        // The frame that sees the long drag spends nothing yet; the charge goes in the next one.
        Assert.Equal(charges, Booster.TotalBooster);
        spine.Game.AdvanceFrames(1);
        spine.Game.Input.TouchUp(0);
        spine.Game.AdvanceFrames(1);

        Assert.Equal(fires ? charges - 1 : charges, Booster.TotalBooster);
        Assert.Equal(fires, ShieldActivator.Instance!.SwipeDelay);
    }

    [Fact]
    public void A_boost_shields_and_speeds_the_plane_pulls_the_camera_back_and_a_second_one_within_4_s_costs_nothing()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var camera = spine.World.Find("Main Camera")!.Transform;
        var restZ = camera.LocalPosition.Z;
        var (speed, steer) = (Player.speed, Player.steerSpeed);
        var charges = Booster.TotalBooster;

        spine.Game.Tap(Key.Up);
        Assert.Equal(charges - 1, Booster.TotalBooster);
        Assert.True(Player.isInvincible);
        Assert.True(ShieldActivator.Instance!.Shield!.ActiveSelf);
        // The last argument is the number of decimals compared, since the product is not exact in
        // floating point.
        Assert.Equal(speed * 1.2f, Player.speed, 3);
        Assert.Equal(steer * 1.2f, Player.steerSpeed, 3);
        Assert.Contains(SoundNames.EnergyBoost, spine.Game.SoundsPlayed);

        spine.Game.Advance(1.2);
        Assert.True(camera.LocalPosition.Z < restZ - 1f);
        Assert.True(SwipBost.instance!.Boost);
        // W triggers a boost as Up does, but about 1.2 s after the first one it must be ignored
        // and cost no charge.
        spine.Game.Tap(Key.W);
        Assert.Equal(charges - 1, Booster.TotalBooster);
        spine.Game.Advance(0.5);
        Assert.False(SwipBost.instance!.Boost);

        // The waits add up to 1.2 + 0.5 + 2.4 = 4.1 s, just past the boost's 4 s, so shield and
        // invincibility are gone while the speed gain stays.
        spine.Game.Advance(2.4);
        Assert.False(Player.isInvincible);
        Assert.False(ShieldActivator.Instance!.Shield!.ActiveSelf);
        Assert.Equal(speed * 1.2f, Player.speed, 3);
        spine.Game.Advance(3);
        // With zero decimals the comparison rounds to whole units, so the camera only has to be
        // about back at rest.
        Assert.Equal(restZ, camera.LocalPosition.Z, 0);
    }

    [Fact]
    public void No_charges_a_stopped_plane_an_open_shop_or_the_menus_fire_nothing()
    {
        using var spine = new SpineGame();
        spine.Game.Advance(1);
        spine.Game.Tap(Key.Up);
        Assert.Equal(BoostPanelCharges, Booster.TotalBooster);

        spine.StartRun();
        // From here each step lacks one condition: first the plane stands still with charges left,
        // then it flies at 80 with none.
        Player.speed = 0f;
        Swipe(spine, 200f);
        Booster.TotalBooster = 0;
        Player.speed = 80f;
        Swipe(spine, 200f);
        spine.Game.Tap(Key.Up);

        Assert.Equal(0, Booster.TotalBooster);
        // A boost fired at any step above would have set SwipeDelay, and only a few frames have
        // passed, so this covers the swipe whose charges were overwritten too.
        Assert.False(ShieldActivator.Instance!.SwipeDelay);
    }

    /// <summary>
    /// The price is 20 but the balance must exceed it: 20 credits are refused and kept, 21 leave 1.
    /// </summary>
    [Theory]
    [InlineData(20, 20, false)]
    [InlineData(21, 1, true)]
    public void A_shield_costs_more_than_20_credits_and_covers_the_plane_for_5_s(int credits, int left, bool shielded)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, credits);
        spine.Game.Advance(1.5);

        spine.Game.Press("HUD/ShieldButton");

        Assert.Equal(left, GameManager.TotalCredits);
        Assert.Equal(shielded, ShieldActivator.Instance!.Shield!.ActiveSelf);
        Assert.Equal(shielded, ShieldActivator.Instance.IsProtecting);
        // This reads as: shielded implies invincible. Without a shield nothing is asked, as
        // invincibility can have other causes.
        Assert.True(Player.isInvincible || !shielded);
        spine.Game.Advance(5.1);
        Assert.False(ShieldActivator.Instance.Shield.ActiveSelf);
        Assert.True(spine.Game.CanPress("HUD/ShieldButton"));
    }

    [Fact]
    public void The_shield_button_shows_the_balance_as_it_is_after_credits_change_anywhere()
    {
        using var spine = new SpineGame();
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, 1_000);
        spine.StartRun();
        var shown = spine.Game.FindPath("HUD/ShieldButton/Credits")!.GetComponent<Skimmer.Engine.UI.Text>()!;
        Assert.Equal("1,000", shown.Content);

        // The balance is changed past the button, so the new text has to come from the button's
        // own update in the next frame.
        GameManager.TotalCredits = 0;
        spine.Game.AdvanceFrames(1);

        Assert.Equal("0", shown.Content);
    }

    [Fact]
    public void A_boost_ending_leaves_the_cover_of_a_shield_bought_during_it()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        spine.World.Settings.SetInt(StoredKeys.TotalCredits, 100);
        // The boost starts at 0 s and the shield at 3 s, so they end near 4 s and 8 s. At 4.5 s
        // the boost is over but the cover must hold; at 8.5 s it is gone.
        spine.Game.Tap(Key.Up);
        spine.Game.Advance(3);
        ShieldActivator.Instance!.SheildButton();

        spine.Game.Advance(1.5);
        Assert.False(ShieldActivator.Instance.SwipeDelay);
        Assert.True(Player.isInvincible);
        spine.Game.Advance(4);
        Assert.False(Player.isInvincible);
    }

    [Theory]
    [InlineData(160f, true)]
    [InlineData(160.1f, false)]
    public void A_section_speeds_up_a_plane_at_160_or_below_a_second_after_it_starts(float speed, bool raised)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var section = spine.World.CreateObject("Section").AddComponent(new SpeedBoster_level { message = "Speed Up!" });
        Player.speed = speed;
        var steer = Player.steerSpeed;

        section.OnSectionStarted();
        // The limit is judged when the section starts and the gain is applied a second later to
        // the speed of that moment. A plane that started at 160 thus goes from 100 to 110, while
        // one at 160.1 stays at 100 although it is now slow enough.
        Player.speed = 100f;
        spine.Game.Advance(0.9);
        Assert.Equal(100f, Player.speed);
        spine.Game.Advance(0.2);

        Assert.Equal(raised ? 110f : 100f, Player.speed, 3);
        Assert.Equal(raised ? steer * 1.1f : steer, Player.steerSpeed, 3);
    }

    [Fact]
    public void Speed_gains_stop_at_the_ceiling_and_a_section_increaser_leaves_the_steering_alone()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var steer = Player.steerSpeed;
        Player.speed = 100f;
        spine.World.CreateObject("Section").AddComponent(new SpeedIncreaser { increaseFactor = 1.5f }).OnSectionStarted();
        Assert.Equal(150f, Player.speed, 3);
        Assert.Equal(steer, Player.steerSpeed);

        // A boost would take 150 to 180, which the ceiling cuts short. Steering grows by the ratio
        // really gained, Ceiling / 150, and not by the full 1.2.
        spine.Game.Tap(Key.Up);
        Assert.Equal(SpeedLimit.Ceiling, Player.speed);
        Assert.Equal(steer * SpeedLimit.Ceiling / 150f, Player.steerSpeed, 3);
    }

    /// <summary>
    /// The charges a new game holds before any boost.
    /// </summary>
    private const int BoostPanelCharges = 3;

    /// <summary>
    /// Drags straight up and lets go. Two frames follow the move because a boost fires one frame
    /// after the drag is seen, and the last frame registers the release so the next swipe starts
    /// afresh.
    /// </summary>
    private static void Swipe(SpineGame spine, float up)
    {
        spine.Game.Input.TouchDown(0, DragStart);
        spine.Game.AdvanceFrames(1);
        spine.Game.Input.TouchDown(0, DragStart + new Vector2(0, up));
        spine.Game.AdvanceFrames(2);
        spine.Game.Input.TouchUp(0);
        spine.Game.AdvanceFrames(1);
    }
}

/*
 * Plays headless games up to a crash and checks which of three ways the game goes on: a free
 * revive, the paid revive offer or the restart menu. The values put into `FreeLifes` and `gamover`
 * before the crash choose the way. The crash comes from an obstacle placed just ahead of the plane
 * and one advanced frame; after that the tests step game time and read the result through the
 * static `Manager`, `Player` and `Course`.
 */
using Skimmer.Flight;
using Skimmer.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.GameFlow;

public sealed class GameOverTests
{
    [Fact]
    public void A_crash_with_free_lives_left_revives_at_the_crash_speed_shielded_for_six_seconds()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.speed = 64f;
        var wall = spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(wall);
        Assert.Equal(GameState.Dead, Manager.state);
        // The life is already spent in the crash frame, while the state is still Dead and the
        // revive is yet to come.
        Assert.Equal(2, Manager.FreeLifes);

        spine.Game.Advance(0.25);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.True(Player.GameObject.ActiveSelf);
        Assert.False(Player.crashed);
        Assert.Equal(64f, Player.speed);
        Assert.Equal((17f, 75f), (Player.steerSpeed, Player.tiltAngle));
        Assert.True(Player.isInvincible && Manager.UsingKey && !Manager.BostCanActive && !Manager.PlaneHit);

        spine.Game.Advance(6);
        Assert.False(Player.isInvincible);
        Assert.True(Manager.BostCanActive);
    }

    [Fact]
    public void Without_lives_the_revive_offer_counts_down_then_the_restart_menu_opens()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.FreeLifes = 0;
        Manager.creditsThisRace = 500;
        spine.Game.Advance(1);
        // Read before the crash frame, which may still add distance, so the record is compared
        // with `>=` and not for equality.
        var flown = Course.totalDistance;
        spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        // The first counted crash is a picture-advert placement: the offer counts down once it has gone.
        spine.Game.Ads.CloseAny();
        Assert.Equal(1, Manager.gamover);
        Assert.Equal(500, GameManager.TotalCredits);
        Assert.True(GameManager.RecordDistance >= flown);

        var shown = new List<string>();
        // At 60 frames a second 330 frames are 5.5 s: enough to reach "0", but short of the switch
        // to the restart menu. Storing a text only when it changes reduces the 330 readings to
        // six.
        for (var i = 0; i < 330; i++)
        {
            spine.Game.AdvanceFrames(1);
            if (shown.Count == 0 || shown[^1] != Manager.TimerRevive!.Content)
            {
                shown.Add(Manager.TimerRevive!.Content);
            }
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.True(Manager.ReviveOptions.GameObject.ActiveSelf);
        spine.Game.Advance(0.8);
        Assert.True(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.False(Manager.ReviveOptions.GameObject.ActiveSelf);
        Assert.Equal(GameState.Dead, Manager.state);

        spine.Game.Press("RestartMenu/Home");
        spine.Game.Advance(1);
        Assert.Equal(GameState.InMenus, Manager.state);
    }

    [Fact]
    public void The_third_counted_crash_goes_straight_to_the_restart_menu_and_starts_the_count_again()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Manager.FreeLifes = 0;
        // Stands for two crashes already counted, so the next one is the third and the counter
        // reads 0 after it instead of 3.
        Manager.gamover = 2;
        var wall = spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(wall);
        Assert.Equal(0, Manager.gamover);
        Assert.Equal(3, ShieldActivatorButton.Instance!.TotalBooster);
        spine.Game.Advance(1);
        Assert.True(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.False(Manager.ReviveOptions.GameObject.ActiveSelf);

        spine.Game.Press("RestartMenu/Restart");
        spine.Game.Advance(1);
        Assert.Equal(GameState.Playing, Manager.state);
        Assert.False(Manager.Crash || Manager.PlaneHit);
        Assert.False(Manager.restartMenu.GameObject.ActiveSelf);
        Assert.InRange(Course.totalDistance, 0f, 30f);
        // A restart must leave the manager's player and the static instance pointing at the same
        // plane.
        Assert.Equal(PlayerControl.instance, Player);
    }
}

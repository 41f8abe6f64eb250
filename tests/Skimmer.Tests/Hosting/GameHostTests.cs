/*
 * Checks how the host around the game reacts to the device and to a new launch. The tests change
 * foreground or focus on the `Device` service, advance frames and compare the world's clock, the
 * sound and the pause events heard with what they were before. The others look at the version line
 * that opens the log and at the single instances left after a relaunch. Device changes take effect
 * as frames are advanced, so each check follows an `Advance` or `AdvanceFrames` call.
 */
using Skimmer.Analytics;
using Skimmer.Flight;
using Skimmer.GameFlow;
using Skimmer.Hosting;
using Skimmer.UI;

namespace Skimmer.Tests.Hosting;

public sealed class GameHostTests
{
    [Fact]
    public void Going_to_the_background_is_heard_at_once_then_frames_stand_still_until_the_game_is_back()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true });
        game.Advance(1);
        var heard = new List<(bool Paused, long Frame)>();
        // Notes the frame number with each event, so the test can tell when it was heard and not
        // just that it was.
        game.Host.Services.Device.ApplicationPaused += paused => heard.Add((paused, game.World.Clock.FrameCount));
        var time = game.World.Clock.Time;
        var frame = game.World.Clock.FrameCount;

        game.Host.Services.Device.SetForeground(false);
        game.Advance(2);

        // One event, one frame after the change. That frame raises the frame count but not the
        // game time, and the rest of the two seconds adds nothing to either: the return below is
        // heard at `frame + 2`.
        Assert.Equal([(true, frame + 1)], heard);
        Assert.Equal(time, game.World.Clock.Time);

        game.Host.Services.Device.SetForeground(true);
        game.AdvanceFrames(1);
        Assert.Equal((false, frame + 2), heard[^1]);
        Assert.True(game.World.Clock.Time > time);
    }

    [Fact]
    public void Losing_the_focus_holds_the_game_and_its_sound_without_going_to_the_background()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true });
        game.Advance(1);
        var device = game.Host.Services.Device;
        var heard = new List<bool>();
        device.ApplicationPaused += heard.Add;
        var time = game.World.Clock.Time;

        device.SetFocus(false);
        game.Advance(2);
        Assert.Equal(time, game.World.Clock.Time);
        Assert.True(game.SoundPaused);

        device.SetFocus(true);
        game.AdvanceFrames(2);
        Assert.True(game.World.Clock.Time > time);
        Assert.False(game.SoundPaused);
        // Two changes of focus raised no pause event, so listeners can take the event to mean the
        // background alone.
        Assert.Empty(heard);

        // The player's sound switch outlasts a trip to the background.
        game.World.Audio.Paused = true;
        device.SetForeground(false);
        game.Advance(1);
        device.SetForeground(true);
        game.AdvanceFrames(2);
        Assert.Equal([true, false], heard);
        // Foreground and focus are both back, so what still holds the sound is the `Audio.Paused`
        // set above.
        Assert.True(game.SoundPaused);
    }

    [Fact]
    public void The_log_starts_with_the_version_in_memory_and_in_the_file()
    {
        using var profile = new TempFolder();
        // The log file is read only after this block has disposed the game that writes it.
        using (var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true }))
        {
            Assert.Equal(GameVersion.Line, game.Log.Lines[0].Text.Split(',')[0]);
        }

        Assert.Contains(GameVersion.Line, File.ReadLines(profile.File("skimmer.log")).First(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A commit after the "+" is cut to seven characters, so forty become "0123456" while "abc"
    /// stays whole. Text without a "+" is shown as it is, and null gives "unknown".
    /// </summary>
    [Theory]
    [InlineData("0.1.0+0123456789abcdef0123456789abcdef01234567", "0.1.0+0123456")]
    [InlineData("0.1.0+abc", "0.1.0+abc")]
    [InlineData("0.2.0-beta", "0.2.0-beta")]
    [InlineData("", "unknown")]
    [InlineData(null, "unknown")]
    public void The_version_shows_the_release_and_a_short_commit(string? stamped, string shown)
    {
        Assert.Equal(shown, GameVersion.Describe(stamped));
    }

    [Fact]
    public void A_relaunch_starts_its_loading_scene_with_none_of_the_previous_launchs_single_instances()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true });
        game.AdvanceFrames(2);
        var previous = GameManager.instance;
        Assert.NotNull(previous);

        game.Relaunch(new GameOptions());
        // Static references outlive a game within one process. The relaunch begins in the loading
        // scene, before the game scene has made new ones, so anything not null here would be left
        // from the previous launch.
        object?[] left = [GameManager.instance, PlayerControl.instance, HUD.instance, PluginManager.instance, MenuManager.instance];
        Assert.All(left, Assert.Null);

        // Through the loading screen, closing the app-open advert that may come up over it.
        game.AdvanceUntil(() =>
        {
            game.Ads.CloseAny();
            return GameManager.instance is not null;
        }, 10, "the game scene");
        Assert.NotSame(previous, GameManager.instance);
    }
}

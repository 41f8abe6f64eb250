/*
 * Checks that moving a headless game to the background raises the pause event once and stops its
 * clock until it returns.
 */
using Skimmer.Hosting;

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
        game.Host.Services.Device.ApplicationPaused += paused => heard.Add((paused, game.World.Clock.FrameCount));
        var time = game.World.Clock.Time;
        var frame = game.World.Clock.FrameCount;

        game.Host.Services.Device.SetForeground(false);
        game.Advance(2);

        // The events carry frame + 1 and, after the return, frame + 2, so the two seconds between
        // them added no frames.
        Assert.Equal([(true, frame + 1)], heard);
        Assert.Equal(time, game.World.Clock.Time);

        game.Host.Services.Device.SetForeground(true);
        game.AdvanceFrames(1);
        Assert.Equal((false, frame + 2), heard[^1]);
        Assert.True(game.World.Clock.Time > time);
    }
}

/*
 * Runs the headless game on a temporary profile folder in two cases where nothing new may be
 * stored: the folder is locked after a record went in, or the launch opens straight on a screen
 * through ShowScreen. Both tests fly for a few seconds so that there is a distance worth storing,
 * then look at the record, the toasts and the log or the settings.
 */
using Skimmer.Content.Screens;
using Skimmer.Economy;
using Skimmer.Engine.Logging;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Tests.Hosting;

/// <summary>The game on a profile it cannot write, or only previews: it plays on from what is stored and changes none of it.</summary>
public sealed class ProfileTroubleTests
{
    [Fact]
    public void A_read_only_profile_holding_a_record_plays_with_that_record_and_says_once_it_cannot_save()
    {
        using var profile = new TempFolder();
        // The first game is disposed before the folder is locked, so the record reaches the
        // profile and the second game has to read 3053 back from it.
        using (var first = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true }))
        {
            first.World.Settings.SetFloat(StoredKeys.RecordDistance, 3053f);
        }

        using var locked = new ReadOnlyFolder(profile.Path);
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true });
        game.Advance(0.5);
        game.Press("MainMenu/Play");
        game.Advance(3);

        Assert.Equal(3053f, GameManager.RecordDistance);
        Assert.Equal(GameState.Playing, GameManager.CurrentState);
        Assert.Contains("Progress cannot be saved on this computer; the log says why.", game.Host.Services.Toasts.Shown);
        // Single holds the "once": a second error line, such as one for each failed save, would
        // fail here.
        var error = Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("can be read but not written", error.Text);
        Assert.DoesNotContain(game.Log.Lines, l => l.Text.Contains("moved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preview_leaves_the_stored_data_as_it_was_whatever_is_pressed()
    {
        using var profile = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions { Profile = profile.Path, SkipLoadingScene = true, ShowScreen = MenuScreens.PauseMenu });
        game.AdvanceFrames(2);
        game.Press("PauseMenu/Resume");
        game.Advance(3);
        Assert.True(GameManager.RecordDistance > 0f, "Resume over a preview flies, so something could be stored.");
        Assert.Empty(game.Host.Services.Toasts.Shown);

        // Starting again without ShowScreen reads the settings anew. HasKey is stricter than
        // reading the value, since even a stored 0 would fail.
        game.Relaunch(new GameOptions { SkipLoadingScene = true });
        Assert.False(game.World.Settings.HasKey(StoredKeys.RecordDistance));
    }
}

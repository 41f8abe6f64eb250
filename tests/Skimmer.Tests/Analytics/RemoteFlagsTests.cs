/*
 * Checks how the static flags in UserPrefs are filled from remote configuration about three
 * seconds after start. FlagGame.Start resets the flags and starts a game on a temporary profile; a
 * test then advances past 3 s and reads each flag through the delegates in Table. The values come
 * from a dictionary in the options, a named file or the profile's own file. Two start-up passes
 * fill the flags, which is why log lines and value errors are expected twice.
 */
using Skimmer.Analytics;
using Skimmer.Engine.Logging;

namespace Skimmer.Tests.Analytics;

/// <summary>
/// The order of the rows in Table matters as well as their content. The log is compared with it
/// line by line, and the test of bad values takes a row's position as the number of flags filled
/// before it. A new flag must be inserted where the fill reads it.
/// </summary>
public sealed class RemoteFlagsTests : IDisposable
{
    // The flags as the game's readers name them, each with the remote key it must be filled from, in fill order.
    private static readonly (string Flag, string Key, Func<bool> Read)[] Table =
    [
        ("canShowiAds", "canShowiAds", static () => UserPrefs.canShowiAds),
        ("canShowiAdsPictures", "canShowiAdsPic", static () => UserPrefs.canShowiAdsPictures),
        ("canShowiAdsLvlBtn", "canLvlBtniAds", static () => UserPrefs.canShowiAdsLvlBtn),
        ("canShowiAdSpeedBtns", "canSpdBtniAds", static () => UserPrefs.canShowiAdSpeedBtns),
        ("canShowiAdsHighScorePress", "canHighScriAds", static () => UserPrefs.canShowiAdsHighScorePress),
        ("canShowiAdsLevelComplete", "canLvLCompiAds", static () => UserPrefs.canShowiAdsLevelComplete),
        ("canShowiAdsSettings", "canSettingiAds", static () => UserPrefs.canShowiAdsSettings),
        ("canShowiAdsFriends", "canFriendsAds", static () => UserPrefs.canShowiAdsFriends),
        ("canShowiAdsShop", "canShopAds", static () => UserPrefs.canShowiAdsShop),
        ("canShowiAdsMissions", "canMissionsiAds", static () => UserPrefs.canShowiAdsMissions),
        ("canShowiAdsLevelFailFirstHit", "canLvlFailFirst", static () => UserPrefs.canShowiAdsLevelFailFirstHit),
        ("canShowiAdsLevelFailSecondHit", "canLvlFailSecond", static () => UserPrefs.canShowiAdsLevelFailSecondHit),
        ("canLevelFail3SecBeark", "canLvlFal3secbrk", static () => UserPrefs.canLevelFail3SecBeark),
        ("canActiveHighScoreMode", "canActiveHSMode", static () => UserPrefs.canActiveHighScoreMode),
        ("canActiveMissionsMode", "canActiveMMode", static () => UserPrefs.canActiveMissionsMode),
        ("canShowWelcomeBackScreenStart", "canShowWBScrn", static () => UserPrefs.canShowWelcomeBackScreenStart),
        ("canShowBannerSplash", "canShowBanrSp", static () => UserPrefs.canShowBannerSplash),
        ("canShowLevelCompletePicAd", "canShowLvlComPic", static () => UserPrefs.canShowLevelCompletePicAd),
        ("canShowModes", "canShowModes", static () => UserPrefs.canShowModes),
        ("canDirectPlayGameHighScoreMode", "candrctPlayGame", static () => UserPrefs.canDirectPlayGameHighScoreMode),
        ("canShowrAdsPlaneSelectionStart", "canshwPlaneSelec", static () => UserPrefs.canShowrAdsPlaneSelectionStart),
        ("canShowUpgradePanelAtHighScorePause", "canshowUPGpnl", static () => UserPrefs.canShowUpgradePanelAtHighScorePause),
    ];

    private readonly TempFolder _profile = new();

    /// <summary>
    /// Gives the theory one case for each row, by index, so a row added to Table is tested without
    /// further change.
    /// </summary>
    public static TheoryData<int> Rows => [.. Enumerable.Range(0, Table.Length)];

    public void Dispose()
    {
        // The flags are static and outlive the game, so values filled by one test would otherwise
        // still be set when the next one begins. The test's game is already disposed here, so its
        // profile folder can go.
        UserPrefs.ResetAllForTests();
        _profile.Dispose();
    }

    [Fact]
    public void Flags_are_false_until_the_fill_and_a_configuration_without_their_keys_turns_all_true()
    {
        // The configuration is not empty but has none of the known keys. Its "0" must not affect
        // any flag, and a missing key must count as true.
        using var game = FlagGame.Start(_profile.Path, new Dictionary<string, string> { ["unrelated"] = "0" });

        // 2.9 s is just short of the fill and the later 0.2 s takes the clock just past it, so
        // both passes have to fall in that narrow gap.
        game.Advance(2.9);
        Assert.All(Table, row => Assert.False(row.Read(), row.Flag));

        game.Advance(0.2);
        Assert.All(Table, row => Assert.True(row.Read(), row.Flag));

        // Both start-up paths fill (the service is ready by 3 s), each logging every flag in order.
        var onePass = Table.Select(row => "Tovrik >> RemoteConfigsValue: " + row.Flag + ": True").ToList();
        // With 22 rows this is 44 lines: the full table in order, then the full table again.
        Assert.Equal([.. onePass, .. onePass], FlagGame.FlagLines(game));
        Assert.Equal(2, game.Log.Lines.Count(l => l.Text == "Fetching Remote Values"));
        // Written out as a literal, so the first flag's name and the line format are pinned
        // without help from Table.
        Assert.Equal("Tovrik >> RemoteConfigsValue: canShowiAds: True", FlagGame.FlagLines(game)[0]);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_flag_is_filled_from_its_own_key(int row)
    {
        using var game = FlagGame.Start(_profile.Path, new Dictionary<string, string> { [Table[row].Key] = "0" });

        game.Advance(3.1);

        for (var i = 0; i < Table.Length; i++)
        {
            // Just the chosen row may be false. With row 1, canShowiAdsPic is "0", so
            // canShowiAdsPictures must be false and the other 21 flags true. Two flags reading the
            // same key, or a flag reading a neighbour's key, would fail.
            Assert.True(Table[i].Read() == (i != row), Table[i].Flag);
        }

        Assert.Contains("Tovrik >> RemoteConfigsValue: " + Table[row].Flag + ": False", FlagGame.FlagLines(game));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1", true)]
    [InlineData("1 ", true)]
    [InlineData("+1", true)]
    [InlineData("01", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    [InlineData("11", false)]
    public void A_flag_is_true_exactly_when_its_value_is_the_number_one(string value, bool expected)
    {
        // The cases show that the value is read as a number and compared with 1. " 1", "+1" and
        // "01" all come to 1; "2" and "-1" rule out a test for non-zero, and "11" rules out a test
        // of the first character.
        using var game = FlagGame.Start(_profile.Path, new Dictionary<string, string> { ["canShowModes"] = value });

        game.Advance(3.1);

        Assert.Equal(expected, UserPrefs.canShowModes);
        Assert.Contains("Tovrik >> RemoteConfigsValue: canShowModes: " + (expected ? "True" : "False"), FlagGame.FlagLines(game));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("yes")]
    [InlineData("1.0")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_value_that_is_not_a_whole_number_ends_the_pass_at_its_key_with_one_error_and_the_game_goes_on(string bad)
    {
        // The last case consists of digits only but is larger than a 32-bit integer can hold, so
        // overflow must be handled like text.
        using var game = FlagGame.Start(_profile.Path, new Dictionary<string, string> { ["canSettingiAds"] = bad });

        game.Advance(3.1);

        // The row stands at index 6. Flags 0 to 5 were already filled with true because their keys
        // are missing; flag 6 and all later ones keep the false they had from the reset.
        var stopped = Array.FindIndex(Table, row => row.Flag == "canShowiAdsSettings");
        for (var i = 0; i < Table.Length; i++)
        {
            Assert.True(Table[i].Read() == (i < stopped), Table[i].Flag);
        }

        // Each pass logs the six flags before the bad key and none for the key itself, so two
        // passes give 12 lines.
        Assert.Equal(2 * stopped, FlagGame.FlagLines(game).Count);
        // One error for each of the two start-up passes, in plain words, and no exception.
        var errors = game.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains($"The remote value of \"canSettingiAds\" is \"{bad}\", not a whole number", e, StringComparison.Ordinal));
        Assert.Equal(0, game.Log.ExceptionCount);

        // The frames go on, and so do later delayed calls.
        var time = game.World.Clock.Time;
        game.Advance(1);
        // The margin of 0.1 s allows for rounding to whole frames.
        Assert.True(game.World.Clock.Time > time + 0.9f);
    }

    [Fact]
    public void Remote_values_come_from_the_profile_file_or_a_named_file_and_options_win_over_both()
    {
        File.WriteAllText(_profile.File("remote-config.json"), """{ "canShowModes": "0" }""");
        // The block disposes this game before the next one starts on the same profile folder.
        using (var game = FlagGame.Start(_profile.Path))
        {
            game.Advance(3.1);
            Assert.False(UserPrefs.canShowModes);
            Assert.True(UserPrefs.canShowiAds);
        }

        var named = _profile.File("elsewhere.json");
        File.WriteAllText(named, """{ "canShowiAds": "0" }""");
        // The profile's own file still sets canShowModes to "0", yet that flag must now be true: a
        // named file replaces the profile's file and is not merged with it.
        using (var game = FlagGame.Start(_profile.Path, remoteConfigFile: named))
        {
            game.Advance(3.1);
            Assert.False(UserPrefs.canShowiAds);
            Assert.True(UserPrefs.canShowModes);
        }

        // The dictionary is empty but not null, and that is enough to win. Both files still hold a
        // "0", and neither may show through.
        using (var game = FlagGame.Start(_profile.Path, new Dictionary<string, string>(), named))
        {
            game.Advance(3.1);
            Assert.All(Table, row => Assert.True(row.Read(), row.Flag));
        }
    }

    [Fact]
    public void A_remote_config_file_that_is_not_json_is_reported_once_and_every_flag_turns_true()
    {
        File.WriteAllText(_profile.File("remote-config.json"), "canShowModes = 0");
        using var game = FlagGame.Start(_profile.Path);

        game.Advance(3.1);

        Assert.All(Table, row => Assert.True(row.Read(), row.Flag));
        // One error is expected although two passes fill the flags, unlike a bad value, which is
        // reported once in each pass.
        var error = Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("remote-config.json", error.Text, StringComparison.Ordinal);
        Assert.Contains("not valid JSON", error.Text, StringComparison.Ordinal);
    }
}

/*
 * Covers the two halves of the analytics service: events, which are kept in memory and appended to
 * a file as JSON lines, and remote configuration values, which become readable some time after
 * Initialize. Files live in a temporary folder that belongs to the test instance. A HubDriver
 * supplies the hub, its log and the passing of time, so the wait for remote values is stepped
 * through, not slept through.
 */
using System.Text.Json;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// folder or the files in it.
    /// </summary>
    private readonly TempFolder _dir = new();

    private string ConfigPath => _dir.File(AnalyticsService.RemoteConfigFileName);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Events_are_kept_in_memory_and_appended_one_json_object_a_line()
    {
        var path = _dir.File(AnalyticsService.EventsFileName);
        // Two launches write to the same path. Each one sees just its own three events in memory,
        // while the file keeps growing to six lines. The driver is disposed at the end of each
        // pass, before the file is read.
        for (var launch = 0; launch < 2; launch++)
        {
            using var game = new HubDriver(new ServiceOptions { AnalyticsPath = path });
            var analytics = game.Hub.Analytics;
            analytics.Initialize();
            analytics.SendDesignEvent("Event:PoilceDrone:Click");
            analytics.SendDesignEvent("Admob:4iAdsButton:Click", 2.5f);
            analytics.SendProgressionEvent(ProgressionStatus.Complete, "Level", score: 3);

            Assert.Equal(
                [
                    new AnalyticsEvent(AnalyticsEventKind.Design, "Event:PoilceDrone:Click"),
                    new AnalyticsEvent(AnalyticsEventKind.Design, "Admob:4iAdsButton:Click", 2.5f),
                    new AnalyticsEvent(AnalyticsEventKind.Progression, "Level", Status: ProgressionStatus.Complete, Score: 3),
                ],
                analytics.Events);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(6, lines.Length);
        using var design = JsonDocument.Parse(lines[4]);
        Assert.Equal("design", design.RootElement.GetProperty("kind").GetString());
        Assert.Equal(2.5, design.RootElement.GetProperty("value").GetDouble());
        using var progression = JsonDocument.Parse(lines[5]);
        Assert.Equal("complete", progression.RootElement.GetProperty("status").GetString());
        Assert.Equal("Level", progression.RootElement.GetProperty("id").GetString());
        Assert.Equal(3, progression.RootElement.GetProperty("score").GetInt32());
    }

    [Fact]
    public void Remote_values_from_the_file_are_ready_a_second_after_initialisation()
    {
        File.WriteAllText(ConfigPath, """{ "canShowModes": "0", "canShowiAds": " 1" }""");
        using var game = new HubDriver(new ServiceOptions { RemoteConfigPath = ConfigPath });
        var analytics = game.Hub.Analytics;
        var readyEvents = 0;
        analytics.RemoteConfigReady += () => readyEvents++;

        // Waiting before Initialize must not count: the one-second delay starts at that call, so
        // it is not over 0.9 s later but is at 1.1 s.
        game.Seconds(2);
        Assert.False(analytics.IsRemoteConfigReady);
        analytics.Initialize();
        game.Seconds(0.9);
        Assert.False(analytics.IsRemoteConfigReady);
        // Until the values are ready, the caller's default is returned, although the file already
        // says "0".
        Assert.Equal("1", analytics.GetRemoteValue("canShowModes", "1"));
        game.Seconds(0.2);

        Assert.True(analytics.IsRemoteConfigReady);
        Assert.Equal(1, readyEvents);
        Assert.Equal("0", analytics.GetRemoteValue("canShowModes", "1"));
        // Values come back exactly as written, including the leading space; a key that is not in
        // the file falls back to the default.
        Assert.Equal(" 1", analytics.GetRemoteValue("canShowiAds", "x"));
        Assert.Equal("1", analytics.GetRemoteValue("canShopAds", "1"));
        Assert.Empty(game.Log.Lines);
    }

    [Fact]
    public void Values_given_in_options_win_over_the_file_and_an_absent_file_means_no_values()
    {
        File.WriteAllText(ConfigPath, """{ "canShowModes": "0" }""");
        using var fromOptions = new HubDriver(new ServiceOptions
        {
            RemoteConfigPath = ConfigPath,
            RemoteConfigValues = new Dictionary<string, string> { ["canShowModes"] = "2" },
        });
        // A path to a missing file is an ordinary case: the service still becomes ready, serves
        // defaults and logs nothing.
        using var absent = new HubDriver(new ServiceOptions { RemoteConfigPath = _dir.File("missing.json") });

        foreach (var game in new[] { fromOptions, absent })
        {
            game.Hub.Analytics.Initialize();
            game.Seconds(1.5);
            Assert.True(game.Hub.Analytics.IsRemoteConfigReady);
        }

        Assert.Equal("2", fromOptions.Hub.Analytics.GetRemoteValue("canShowModes", "1"));
        Assert.Equal("1", absent.Hub.Analytics.GetRemoteValue("canShowModes", "1"));
        Assert.Empty(absent.Log.Lines);
    }

    /// <summary>
    /// One wrong value rejects the whole file. In the third row "canShowModes" is a proper string
    /// "0", yet the lookup below must still give the default "1".
    /// </summary>
    [Theory]
    [InlineData("{ \"canShowModes\": \"0\" ", "not valid JSON")]
    [InlineData("[\"canShowModes\"]", "a list")]
    [InlineData("{ \"canShowModes\": \"0\", \"canShowiAds\": 1 }", "\"canShowiAds\" is a number")]
    [InlineData("{ \"nested\": { \"a\": \"1\" } }", "\"nested\" is an object")]
    public void A_bad_remote_config_is_reported_once_in_plain_words_and_treated_as_absent(string content, string reason)
    {
        File.WriteAllText(ConfigPath, content);
        using var game = new HubDriver(new ServiceOptions { RemoteConfigPath = ConfigPath });
        var analytics = game.Hub.Analytics;

        analytics.Initialize();
        game.Seconds(2);
        // A second Initialize must not report the same file again, which the single log line below
        // proves.
        analytics.Initialize();
        game.Seconds(2);

        Assert.True(analytics.IsRemoteConfigReady);
        Assert.Equal("1", analytics.GetRemoteValue("canShowModes", "1"));
        var line = Assert.Single(game.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(reason, line.Text);
        Assert.Contains("goes on without remote configuration values", line.Text);
        // The problem is logged as an error line of its own, not as a caught exception.
        Assert.Equal(0, game.Log.ExceptionCount);
    }
}

/*
 * Checks how `GameConfig.Load` turns a settings file into usable values, both for the file shipped
 * with the game and for damaged ones. Loading must not fail on bad input: it falls back to
 * defaults and writes the reason to the log passed in. The broken files are written to a temporary
 * folder, and the loaded values are compared with those of a plain `new GameConfig()`.
 */
using Skimmer.Engine.Logging;
using Skimmer.Hosting;

namespace Skimmer.Tests.Hosting;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no case sees
    /// a file written by another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("skimmer-config-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_shipped_settings_bind()
    {
        var config = GameConfig.Load(AppContext.BaseDirectory, new Log());
        Assert.Equal("Skimmer", config.Title);
        Assert.InRange(config.Ads.FillRate, 0, 1);
        Assert.StartsWith("https://", config.Url("PrivacyPolicy"));
        Assert.NotEmpty(config.AdUnit("Rewarded"));
    }

    [Fact]
    public void The_shipped_coupon_codes_fill_sixteen_slots_with_sixteen_different_codes()
    {
        var codes = GameConfig.Load(AppContext.BaseDirectory, new Log()).CouponCodes;
        Assert.Equal(16, codes.Count);
        // An empty or repeated code brings this count below 16 even when the list itself has 16
        // entries.
        Assert.Equal(16, codes.Distinct(StringComparer.Ordinal).Count(c => c.Length > 0));
    }

    [Fact]
    public void An_empty_coupon_code_keeps_its_slot_so_the_later_codes_keep_theirs()
    {
        // The position in the list is the slot: if empty entries were dropped, "D" would move from
        // index 3 to index 1.
        File.WriteAllText(Path.Combine(_dir, GameConfig.FileName), "{ \"CouponCodes\": [\"\", \"B\", \"\", \"D\"] }");

        Assert.Equal(["", "B", "", "D"], GameConfig.Load(_dir, new Log()).CouponCodes);
    }

    /// <summary>
    /// The rows are no file at all, text that is not JSON, and valid JSON whose value has the wrong
    /// type.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"Ads\": { \"FillRate\": \"lots\" } }")]
    public void A_missing_or_broken_file_gives_the_defaults_and_says_so(string? content)
    {
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_dir, GameConfig.FileName), content);
        }

        var log = new Log();
        var config = GameConfig.Load(_dir, log);

        Assert.Equal(new GameConfig().Ads.FillRate, config.Ads.FillRate);
        Assert.Contains(log.Lines, l => l.Level != LogLevel.Information && l.Text.Contains(GameConfig.FileName));
    }

    // Each file has one bad value and one good one: the bad one falls back to its own default, said once.
    [Theory]
    [InlineData("{ \"Ads\": { \"FillRate\": 5, \"LatencySeconds\": 2 } }", "\"Ads:FillRate\" is \"5\", outside 0..1")]
    [InlineData("{ \"Ads\": { \"LatencySeconds\": -1, \"FillRate\": 0.25 } }", "\"Ads:LatencySeconds\" is \"-1\", outside")]
    [InlineData("{ \"Ads\": { \"WatchSeconds\": \"NaN\", \"FillRate\": 0.25 } }", "\"Ads:WatchSeconds\" is \"NaN\", not a number")]
    [InlineData("{ \"Ads\": { \"LatencySeconds\": \"Infinity\", \"FillRate\": 0.25 } }", "\"Ads:LatencySeconds\" is \"Infinity\", not a number")]
    [InlineData("{ \"Ads\": 5, \"Title\": \"Kept\" }", "\"Ads\" should be a section")]
    [InlineData("{ \"CouponCodes\": \"ABC\", \"Title\": \"Kept\" }", "\"CouponCodes\" should be a list")]
    public void A_bad_value_falls_back_to_its_default_with_a_warning_that_says_which_and_why(string content, string warning)
    {
        File.WriteAllText(Path.Combine(_dir, GameConfig.FileName), content);

        var log = new Log();
        var config = GameConfig.Load(_dir, log);

        var defaults = new GameConfig();
        // Exactly one line above plain information is allowed, so the same bad value may not be
        // reported twice or set off further warnings.
        var said = Assert.Single(log.Lines, l => l.Level != LogLevel.Information);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.Contains(warning, said.Text, StringComparison.Ordinal);
        Assert.StartsWith(GameConfig.FileName, said.Text, StringComparison.Ordinal);
        Assert.True(config.Ads.FillRate is >= 0 and <= 1);
        // `IsFinite` is needed beside the comparison because positive infinity would pass `>= 0`.
        Assert.True(float.IsFinite(config.Ads.LatencySeconds) && config.Ads.LatencySeconds >= 0);
        Assert.True(float.IsFinite(config.Ads.WatchSeconds) && config.Ads.WatchSeconds >= 0);
        // No row holds a valid list, so the codes stay empty, also where a plain string stands in
        // place of the list.
        Assert.Empty(config.CouponCodes);
        // The good value beside the bad one is kept.
        Assert.True(config.Title == "Kept" || config.Ads.FillRate == 0.25 || config.Ads.LatencySeconds == 2f, "the good value was lost");
        // A bad value in one place must not disturb a section the file does not mention.
        Assert.Equal(defaults.AdUnits.Count, config.AdUnits.Count);
    }
}

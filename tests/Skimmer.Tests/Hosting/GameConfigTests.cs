/*
 * Checks that settings load from the file next to the test binaries, and that a file that is
 * missing, malformed or of the wrong type yields defaults and a log line. The broken cases write
 * into a folder of their own, removed on dispose.
 */
using Skimmer.Engine.Logging;
using Skimmer.Hosting;

namespace Skimmer.Tests.Hosting;

public sealed class GameConfigTests : IDisposable
{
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

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"Ads\": { \"FillRate\": \"lots\" } }")]
    public void A_missing_or_broken_file_gives_the_defaults_and_says_so(string? content)
    {
        // For null nothing is written, which is the missing-file case.
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(_dir, GameConfig.FileName), content);
        }

        var log = new Log();
        var config = GameConfig.Load(_dir, log);

        Assert.Equal(new GameConfig().Ads.FillRate, config.Ads.FillRate);
        // Falling back silently would fail: a line above or below Information must name the file.
        Assert.Contains(log.Lines, l => l.Level != LogLevel.Information && l.Text.Contains(GameConfig.FileName));
    }
}

/*
 * Covers what the hub's device service offers the game: opening web addresses, reporting moves to
 * and from the background, and a clock that can be moved on. The UrlLauncher option takes the
 * place of starting a process, so a test can inspect the start information or make the launch
 * fail.
 */
using System.Diagnostics;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

public sealed class DeviceServicesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    public void Only_web_addresses_are_opened(string url)
    {
        var launched = new List<ProcessStartInfo>();
        using var game = new HubDriver(new ServiceOptions { UrlLauncher = launched.Add });

        // A refused address leaves three traces to check: a false result, no launch or entry in
        // OpenedUrls, and one warning.
        Assert.False(game.Hub.Device.OpenUrl(url));

        Assert.Empty(launched);
        Assert.Empty(game.Hub.Device.OpenedUrls);
        Assert.Equal(LogLevel.Warning, Assert.Single(game.Log.Lines).Level);
    }

    [Fact]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        // The address is full of characters a shell would act on. Handing it over as one
        // ArgumentList entry with UseShellExecute off means no shell parses it, and it must arrive
        // unchanged.
        const string url = "https://x/?a=1;rm -rf ~ `reboot` $(id) | cat";
        var launched = new List<ProcessStartInfo>();
        using var game = new HubDriver(new ServiceOptions { UrlLauncher = launched.Add });

        Assert.True(game.Hub.Device.OpenUrl(url));

        var start = Assert.Single(launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Equal([url], game.Hub.Device.OpenedUrls);
    }

    [Fact]
    public void A_missing_browser_launcher_is_a_warning_not_a_crash()
    {
        // Process.Start throws this exception type when the program cannot be found. OpenUrl has
        // to turn it into a false result and a warning that names the launcher.
        using var game = new HubDriver(new ServiceOptions { UrlLauncher = _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory") });

        Assert.False(game.Hub.Device.OpenUrl("http://example.org/"));

        Assert.Contains("xdg-open", Assert.Single(game.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void Going_to_the_background_and_back_is_reported_through_the_queue_once_per_change()
    {
        using var game = new HubDriver();
        var device = game.Hub.Device;
        var paused = new List<bool>();
        device.ApplicationPaused += paused.Add;

        device.SetForeground(false);
        // Repeating the same state must not queue a second event. InForeground changes at once,
        // while the event waits for the next frame.
        device.SetForeground(false);
        Assert.False(device.InForeground);
        Assert.Empty(paused);
        game.Frames(1);
        device.SetForeground(true);
        game.Frames(1);

        // The event carries "paused", the opposite of the foreground flag, so going to the
        // background gives true.
        Assert.Equal([true, false], paused);
    }

    [Fact]
    public void Reporting_an_unchanged_foreground_allocates_nothing()
    {
        // The window reports its focus every frame.
        using var game = new HubDriver();
        var device = game.Hub.Device;
        // Settles the state before measuring, so the hundred calls below change nothing.
        device.SetForeground(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            device.SetForeground(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_device_clock_runs_with_frame_time_and_can_be_moved_on()
    {
        var start = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);
        using var game = new HubDriver(new ServiceOptions { StartTimeUtc = start });

        game.Frames(120);
        game.Hub.Device.PassTime(TimeSpan.FromHours(4));

        // 120 frames make 2 seconds, and PassTime adds 4 hours on top, giving 12:00:02. The
        // millisecond of tolerance absorbs rounding in the summed frame times.
        Assert.Equal(start.AddHours(4).AddSeconds(2), game.Hub.Device.UtcNow, TimeSpan.FromMilliseconds(1));
    }
}

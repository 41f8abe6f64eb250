/*
 * Covers what the device services do with web addresses, the foreground state and the clock.
 * Addresses are followed from OpenUrl through BrowserCommand, which picks the command for each
 * platform, to a launcher that the tests replace with a list, so no browser starts. The foreground
 * and clock tests drive the hub frame by frame, because events are delivered and time moves on
 * only as frames run.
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

        Assert.False(game.Hub.Device.OpenUrl(url));

        Assert.Empty(launched);
        Assert.Empty(game.Hub.Device.OpenedUrls);
        // Single also demands that the refusal logs exactly one line.
        Assert.Equal(LogLevel.Warning, Assert.Single(game.Log.Lines).Level);
    }

    /// <summary>
    /// Has spaces and characters a shell would act on, so it arrives whole only if it is passed on
    /// as one piece and not read by a shell.
    /// </summary>
    private const string HostileUrl = "https://x/?a=1;rm -rf ~ `reboot` $(id) | cat";

    [Fact]
    public void A_web_address_goes_to_the_platform_opener_and_is_recorded()
    {
        var launched = new List<ProcessStartInfo>();
        using var game = new HubDriver(new ServiceOptions { UrlLauncher = launched.Add });

        Assert.True(game.Hub.Device.OpenUrl(HostileUrl));

        var start = Assert.Single(launched);
        var expected = DeviceServices.BrowserCommand(HostileUrl, HostPlatforms.Current);
        Assert.Equal((expected.FileName, expected.UseShellExecute), (start.FileName, start.UseShellExecute));
        Assert.Equal(expected.ArgumentList, start.ArgumentList);
        Assert.Equal([HostileUrl], game.Hub.Device.OpenedUrls);
    }

    [Theory]
    [InlineData(HostPlatform.Linux, "xdg-open")]
    [InlineData(HostPlatform.MacOS, "open")]
    public void A_web_address_is_one_argument_to_the_opener_without_a_shell(HostPlatform platform, string opener)
    {
        var start = DeviceServices.BrowserCommand(HostileUrl, platform);

        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([HostileUrl], start.ArgumentList);
        // Process.Start refuses a start info with both Arguments and ArgumentList filled, so this
        // one must stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void On_windows_a_web_address_goes_to_the_default_browser_by_its_association()
    {
        var start = DeviceServices.BrowserCommand(HostileUrl, HostPlatform.Windows);

        Assert.Equal(HostileUrl, start.FileName);
        // Only the shell looks up the program registered for an address; without it, Windows would
        // take the address for the path of a program.
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }

    [Fact]
    public void A_missing_browser_launcher_is_a_warning_not_a_crash()
    {
        // Process.Start throws this exception when the program cannot be found; OpenUrl must turn
        // it into false and a warning.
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
        device.SetForeground(false);
        Assert.False(device.InForeground);
        // The state changes at once, but the event waits in the queue until a frame runs.
        Assert.Empty(paused);
        game.Frames(1);
        device.SetForeground(true);
        game.Frames(1);

        // True stands for going to the background. The repeated call adds no second entry.
        Assert.Equal([true, false], paused);
    }

    [Fact]
    public void Reporting_an_unchanged_foreground_allocates_nothing()
    {
        // The window reports its focus every frame.
        using var game = new HubDriver();
        var device = game.Hub.Device;
        // Settles the state and takes the first call's one-off costs before the counting starts.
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

        // The 120 frames make up the two seconds, at sixty a second; the millisecond allows for
        // rounding in the summed frame times.
        Assert.Equal(start.AddHours(4).AddSeconds(2), game.Hub.Device.UtcNow, TimeSpan.FromMilliseconds(1));
    }
}

/*
 * Turns parsed options into one run of the game and gives back an exit code. Both entry points
 * build their game settings through the same mapping, then part ways. The windowed path checks for
 * a display, opens the window, creates the host on that window's audio, runs the loop and only
 * then looks for failures to report. The headless path opens no window here and hands the
 * settings, limits and optional demo setup to the headless runner.
 */
using Raylib_cs;
using Skimmer.Desktop.Cli;
using Skimmer.Desktop.Demo;
using Skimmer.Desktop.Platform;
using Skimmer.Desktop.Screenshots;
using Skimmer.Desktop.Window;
using Skimmer.Engine;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;
using Skimmer.Hosting;

namespace Skimmer.Desktop;

/// <summary>Turns the command line into a windowed or a headless run of the game.</summary>
internal static class Launcher
{
    public const string Title = "Skimmer";
    private const double DefaultHeadlessSeconds = 60;

    /// <summary>
    /// Without a seed, each call draws a new one from 1 to int.MaxValue - 1, so call this once per
    /// run; a given seed passes through unchanged, even 0.
    /// </summary>
    public static GameOptions ToGameOptions(DesktopOptions options) => new()
    {
        Profile = options.Profile,
        Seed = options.Seed ?? Random.Shared.Next(1, int.MaxValue),
        Offline = options.Offline,
        Mobile = options.Mobile,
        Autopilot = options.Autopilot,
        ShowScreen = options.Show,
        RemoteConfigFile = options.RemoteConfig,
        LogToConsole = true,
    };

    public static int RunWindow(DesktopOptions options)
    {
        // Only X11 and Wayland desktops (Linux and its kin) can lack a display; Windows and macOS always have one.
        var problem = HostPlatforms.Current == HostPlatform.Linux ? DisplayCheck.Problem() : null;
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(DisplayCheck.HeadlessHint);
            return 1;
        }
        // Declared outside the try so that the catch covers only opening the window, while the
        // rest of the method can still use it.
        GameWindow window;
        try
        {
            var (width, height) = options.Size ?? (GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            window = new GameWindow(Title, options.Mobile, width: width, height: height);
        }
        catch (WindowUnavailableException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
        // Declared before the host, so it is disposed after it: the host is built on this window's
        // audio.
        using var _ = window;
        // Exporting needs the window's scene but no game, so it returns before a host is created.
        if (options.WriteIcon is not null)
        {
            return WindowIcon.Export(window.Scene, options.WriteIcon) ? 0 : 1;
        }
        WindowIcon.Apply(window.Scene);
        using var host = new GameHost(ToGameOptions(options) with { UrlLauncher = DeviceServices.StartProcess }, window.Audio);
        if (!window.HasSound)
        {
            host.Log.Warning("No audio device answered; the game plays silently.");
        }
        // The configured title is known only once the host exists; until then the window carries
        // the constant one.
        Raylib.SetWindowTitle(host.Config.Title);
        if (options.Demo)
        {
            DemoScene.Load(host.World, host.Services);
        }
        window.Run(host, new FrameLimits(options.Frames, options.Seconds), options.Screenshot);
        // Checked before the exception count, so a run with both problems reports only the
        // screenshot.
        if (window.ScreenshotProblem is { } shotProblem)
        {
            Console.Error.WriteLine(ScreenshotFile.Failure(options.Screenshot!, shotProblem));
            return 1;
        }
        // A run that logged exceptions went on, as a game does, but says so to whoever started it.
        if (host.Log.ExceptionCount > 0)
        {
            Console.Error.WriteLine($"skimmer: {host.Log.ExceptionCount} exceptions were logged; see {Path.Combine(host.ProfileDirectory, "skimmer.log")}");
            return 1;
        }
        return 0;
    }

    public static int RunHeadless(DesktopOptions options)
    {
        if (options.Screenshot is not null)
        {
            Console.Error.WriteLine("skimmer: --screenshot needs the window; leave out --headless.");
            return 2;
        }
        Action<HeadlessGame>? setup = options.Demo ? static game => DemoScene.Load(game.World, game.Host.Services) : null;
        // Without a window nobody can press a button: the autopilot plays, unless the demonstration runs.
        var game = ToGameOptions(options) with { Autopilot = options.Autopilot || !options.Demo };
        // The time limit is passed even when frames are given: 100 frames and no seconds hands
        // over both 100 and 60.
        return HeadlessRun.Run(game, options.Seconds ?? DefaultHeadlessSeconds, Console.Out, options.Frames, setup);
    }
}

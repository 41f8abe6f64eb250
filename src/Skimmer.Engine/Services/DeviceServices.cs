using System.ComponentModel;
using System.Diagnostics;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>The device and application: web pages, quitting, connectivity, memory, foreground and the device clock.</summary>
public sealed class DeviceServices
{
    private readonly CallbackQueue _queue;
    private readonly Log _log;
    private readonly Action<ProcessStartInfo>? _launcher;
    private readonly List<string> _openedUrls = [];

    internal DeviceServices(ServiceOptions options, CallbackQueue queue, Log log)
    {
        _queue = queue;
        _log = log;
        _launcher = options.UrlLauncher;
        Reachability = options.Reachability;
        IsMobilePlatform = options.IsMobilePlatform;
        SystemMemorySize = options.SystemMemoryMB;
        UtcNow = options.StartTimeUtc;
    }

    /// <summary>Raised (through the queue) with true when the app goes to the background, false when it returns.</summary>
    public event Action<bool>? ApplicationPaused;

    public NetworkReachability Reachability { get; set; }

    public bool IsMobilePlatform { get; }

    /// <summary>System memory in MB.</summary>
    public int SystemMemorySize { get; }

    public bool InForeground { get; private set; } = true;

    /// <summary>
    /// Whether the app's window has the keyboard. A desktop window that loses it (another window
    /// clicked, an alt-tab) holds the game still but stays in the foreground: only a minimise sends
    /// the app to the background, as only leaving the app does on a phone.
    /// </summary>
    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game asks to cover the whole monitor; the desktop window follows it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Every web address handed on, in order (headless, nothing else happens to them).</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>The device clock: it starts at the configured time and runs with unscaled frame time.</summary>
    public DateTime UtcNow { get; private set; }

    /// <summary>
    /// Opens a web page in the browser. Only absolute http and https addresses go out, as one argument
    /// to the platform's opener, never through a command shell; anything else is refused with a warning.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            _log.Warning($"Refused to open \"{url}\": only http and https web addresses are opened.");
            return false;
        }

        _openedUrls.Add(url);
        if (_launcher == null)
        {
            return true;
        }

        try
        {
            _launcher(BrowserCommand(url, HostPlatforms.Current));
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            var hint = HostPlatforms.Current == HostPlatform.Linux ? " Is xdg-open installed?" : "";
            _log.Warning($"The web page {url} could not be opened ({ex.Message}).{hint}");
            return false;
        }
    }

    /// <summary>
    /// What opens a checked web address on <paramref name="platform"/>: Windows hands it to the default
    /// browser through its file associations; Linux (xdg-open) and macOS (open) take it as a single argument.
    /// </summary>
    public static ProcessStartInfo BrowserCommand(string url, HostPlatform platform)
    {
        if (platform == HostPlatform.Windows)
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(platform == HostPlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>The desktop launcher: starts the process and lets it run on its own.</summary>
    public static void StartProcess(ProcessStartInfo start) => Process.Start(start)?.Dispose();

    public void Quit() => QuitRequested = true;

    /// <summary>A minimise and its restore (or a test) move the app between foreground and background.</summary>
    public void SetForeground(bool inForeground)
    {
        if (InForeground == inForeground)
        {
            return;
        }

        InForeground = inForeground;
        PostPaused(!inForeground);
    }

    /// <summary>The window took or lost the keyboard; nothing is told of it.</summary>
    public void SetFocus(bool focused) => HasFocus = focused;

    // Apart from SetForeground, so the closure is made only on a change: a captured parameter
    // would allocate on every call, and the window calls it every frame.
    private void PostPaused(bool paused) => _queue.Post(() => ApplicationPaused?.Invoke(paused));

    /// <summary>Moves the device clock on by time that passed outside the game, such as a night in the background.</summary>
    public void PassTime(TimeSpan time) => UtcNow += time;

    internal void Tick(float unscaledDt) => UtcNow += TimeSpan.FromSeconds(unscaledDt);

    private static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

using Skimmer.Content;
using Skimmer.Engine.Audio;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;

namespace Skimmer.Hosting;

/// <summary>
/// The frame loop shared by the window and headless runs: owns the profile, the store, the
/// services and the world, and decides when the world's frames stand still.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>After a minimise or a stall the next frame time is huge; the world never sees more than this.</summary>
    public const float MaxFrameTime = 0.1f;

    private bool _wasInForeground = true;
    private float _advertWatched;

    public GameHost(GameOptions options, IAudioBackend? audio = null)
    {
        Options = options;
        ProfileDirectory = ProfilePaths.Resolve(options.Profile);
        Log = new Log();
        if (options.LogToConsole)
        {
            // The console hears of trouble only; the log file keeps every line.
            Log.AddSink(new ConsoleLogSink { Minimum = LogLevel.Warning });
        }

        var fileLogProblem = AddFileLog();
        // Whoever reads a log first wants to know which build wrote it.
        Log.Info($"{GameVersion.Line}, profile {ProfileDirectory}");
        if (fileLogProblem is not null)
        {
            Log.Warning(fileLogProblem);
        }

        Config = GameConfig.Load(options.ConfigDirectory ?? AppContext.BaseDirectory, Log);
        // Every integer the game stores is a count or a flag. A preview (--show) reads the player's
        // settings but must not change them, whatever its buttons do.
        Settings = SettingsStore.Open(ProfileDirectory, Log, new SettingsStoreOptions { MinimumInt = 0, ReadOnly = options.ShowScreen is not null });
        Services = ServiceFactory.Create(options, Config, ProfileDirectory, Log);
        if (!Settings.Saves && options.ShowScreen is null)
        {
            Services.Toasts.Show("Progress cannot be saved on this computer; the log says why.", 6f);
        }

        World = new World(new WorldOptions { Log = Log, Services = Services, Settings = Settings, Seed = options.Seed, AudioBackend = audio });
        GameScenes.Register(World, options, Config);
        // A layout preview (--show) wants its screen at once, not after the loading screen.
        var straightToGame = options.SkipLoadingScene || options.ShowScreen is not null;
        World.LoadScene(straightToGame ? GameScenes.GameSceneIndex : GameScenes.LoadingSceneIndex);
    }

    public GameOptions Options { get; }

    public string ProfileDirectory { get; }

    public Log Log { get; }

    public SettingsStore Settings { get; }

    public GameConfig Config { get; }

    public ServiceHub Services { get; }

    public World World { get; }

    /// <summary>
    /// Frames stand still while a full-screen advert covers the game, the app is in the background or
    /// its window has lost the focus; the game's sound holds with them.
    /// </summary>
    public bool IsSuspended => Services.Ads.Showing is not null || !Services.Device.InForeground || !Services.Device.HasFocus;

    /// <summary>Runs one frame unless suspended; returns whether the world stepped.</summary>
    public bool Frame(float unscaledDeltaTime)
    {
        WatchAdvertForAutopilot(unscaledDeltaTime);
        World.Audio.Suspended = IsSuspended;
        if (IsSuspended)
        {
            // As a phone does, the game hears that it goes to the background before it stands still:
            // one frame without time delivers that news.
            if (_wasInForeground && !Services.Device.InForeground)
            {
                _wasInForeground = false;
                World.Step(0f);
            }

            return false;
        }

        _wasInForeground = true;

        World.Step(Math.Clamp(unscaledDeltaTime, 0f, MaxFrameTime));
        return true;
    }

    // The autopilot's hands sit still while an advert covers the game, as the world does: the host
    // watches it to its end for them and closes it, so an unattended run never stalls on one.
    private void WatchAdvertForAutopilot(float unscaledDeltaTime)
    {
        if (!Options.Autopilot || Services.Ads.Showing is not { } showing)
        {
            _advertWatched = 0f;
            return;
        }

        _advertWatched += unscaledDeltaTime;
        if (_advertWatched >= showing.SecondsToWatch)
        {
            _advertWatched = 0f;
            Services.Ads.CloseShowing(watchedToEnd: true);
        }
    }

    /// <summary>Opens the log file; null when it opened, else what went wrong, to be logged after the version line.</summary>
    private string? AddFileLog()
    {
        var path = Path.Combine(ProfileDirectory, "skimmer.log");
        try
        {
            Log.AddSink(new FileLogSink(path));
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"Cannot write the log file {path} ({ex.Message}); logging to memory only.";
        }
    }

    public void Dispose()
    {
        Services.Dispose();
        Settings.Dispose();
    }
}

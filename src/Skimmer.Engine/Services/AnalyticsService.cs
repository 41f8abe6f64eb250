/*
 * Records game events and serves remote configuration values, two paths that share only the
 * options and the log. Both Send methods build an AnalyticsEvent and pass it to Record, which
 * keeps it in memory and, when a path is configured, appends it as one JSON line. Initialize picks
 * the configuration and starts a countdown; Tick runs it down and posts RaiseReady to the callback
 * queue, and until that is delivered GetRemoteValue returns the caller's default. Recording does
 * not depend on Initialize.
 */
using System.Buffers;
using System.Text.Json;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Services;

public enum AnalyticsEventKind
{
    Design,
    Progression,
}

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>One event as sent. A progression event's id is its progression names joined by ":".</summary>
public sealed record AnalyticsEvent(AnalyticsEventKind Kind, string Id, float? Value = null, ProgressionStatus? Status = null, int? Score = null);

/// <summary>
/// The local analytics service: events are kept in memory and appended to analytics.jsonl, and the
/// remote configuration (from options or remote-config.json) becomes ready a short while after
/// initialisation.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    public const string EventsFileName = "analytics.jsonl";
    public const string RemoteConfigFileName = "remote-config.json";

    private readonly ServiceOptions _options;
    private readonly CallbackQueue _queue;
    private readonly Log _log;
    private readonly List<AnalyticsEvent> _events = [];
    /// <summary>
    /// Reused for each event, so a whole line is assembled in memory and reaches the file in a
    /// single write.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _line = new();
    private readonly Action _raiseReady;
    private IReadOnlyDictionary<string, string>? _remoteValues;
    /// <summary>
    /// Seconds until the configuration is ready; a negative value means no countdown is running.
    /// </summary>
    private float _readyIn = -1;
    /// <summary>
    /// Sum of the unscaled time passed to Tick, counted even before Initialize; it stamps each
    /// written event.
    /// </summary>
    private double _time;
    private FileStream? _file;
    private bool _fileFailed;

    internal AnalyticsService(ServiceOptions options, CallbackQueue queue, Log log)
    {
        _options = options;
        _queue = queue;
        _log = log;
        _raiseReady = RaiseReady;
    }

    /// <summary>Raised through the queue when the remote configuration becomes ready.</summary>
    public event Action? RemoteConfigReady;

    public bool IsInitialized { get; private set; }

    public bool IsRemoteConfigReady { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Starts the service and fetches the remote configuration; later calls change nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        // Values given directly in the options win over the file; with neither, this stays null
        // and lookups return their defaults.
        _remoteValues = _options.RemoteConfigValues
            ?? (_options.RemoteConfigPath == null ? null : RemoteConfigFile.Read(_options.RemoteConfigPath, _log));
        // Clamped because a negative delay would read as no countdown and readiness would never
        // come. A delay of 0 becomes ready through the next Tick, not inside this call.
        _readyIn = Math.Max(0, _options.RemoteConfigDelaySeconds);
    }

    /// <summary>The remote value of a key once the configuration is ready; otherwise, or for an unknown key, the default.</summary>
    public string GetRemoteValue(string key, string defaultValue) =>
        IsRemoteConfigReady && _remoteValues != null && _remoteValues.TryGetValue(key, out var value) ? value : defaultValue;

    public void SendDesignEvent(string eventId, float? value = null) =>
        Record(new AnalyticsEvent(AnalyticsEventKind.Design, eventId, value));

    public void SendProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null, int? score = null)
    {
        // The deepest name given picks the form: "a", "b" and "c" give "a:b:c", while "a" alone
        // stays "a".
        var id = progression03 != null ? $"{progression01}:{progression02}:{progression03}"
            : progression02 != null ? $"{progression01}:{progression02}"
            : progression01;
        Record(new AnalyticsEvent(AnalyticsEventKind.Progression, id, Status: status, Score: score));
    }

    public void Dispose() => _file?.Dispose();

    internal void Tick(float unscaledDt)
    {
        _time += unscaledDt;
        if (_readyIn < 0)
        {
            return;
        }

        _readyIn -= unscaledDt;
        if (_readyIn <= 0)
        {
            // Back to idle, so readiness is posted once. With a delay of 0.5 and ticks of 0.2, the
            // third tick gets here.
            _readyIn = -1;
            _queue.Post(_raiseReady);
        }
    }

    private void RaiseReady()
    {
        // Set before the event is raised, so handlers can already read remote values.
        IsRemoteConfigReady = true;
        RemoteConfigReady?.Invoke();
    }

    private void Record(AnalyticsEvent e)
    {
        // Checked before the add, so an event without an id reaches neither the list nor the file.
        ArgumentNullException.ThrowIfNull(e.Id);
        _events.Add(e);
        if (_options.AnalyticsPath == null || _fileFailed)
        {
            return;
        }

        try
        {
            // Opened at the first event to be written; append mode keeps lines from earlier runs.
            _file ??= new FileStream(_options.AnalyticsPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _line.ResetWrittenCount();
            WriteJson(e);
            _line.Write("\n"u8);
            _file.Write(_line.WrittenSpan);
            _file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Events stay in memory; the file is given up for this session.
            _fileFailed = true;
            _log.Warning($"Analytics events can no longer be written to {_options.AnalyticsPath} ({ex.Message}).");
        }
    }

    private void WriteJson(AnalyticsEvent e)
    {
        // Disposing the writer on return flushes its JSON into _line, which must happen before
        // Record adds the newline.
        using var json = new Utf8JsonWriter(_line);
        json.WriteStartObject();
        json.WriteNumber("t", Math.Round(_time, 3));
        json.WriteString("kind", e.Kind == AnalyticsEventKind.Design ? "design" : "progression");
        if (e.Status is { } status)
        {
            json.WriteString("status", status switch
            {
                ProgressionStatus.Start => "start",
                ProgressionStatus.Complete => "complete",
                _ => "fail",
            });
        }

        json.WriteString("id", e.Id);
        // Null values are left out of the line, but a zero is still written.
        if (e.Value is { } value)
        {
            json.WriteNumber("value", value);
        }

        if (e.Score is { } score)
        {
            json.WriteNumber("score", score);
        }

        json.WriteEndObject();
    }
}

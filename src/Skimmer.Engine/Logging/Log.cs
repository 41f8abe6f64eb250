namespace Skimmer.Engine.Logging;

/// <summary>
/// The game's log: every line is kept in memory (tests read it) and handed to the sinks.
/// One per world; nothing here is static.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _lines = [];
    private readonly List<ILogSink> _sinks = [];

    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>Exceptions caught by the engine so far; the headless driver fails a test on any it did not expect.</summary>
    public int ExceptionCount { get; private set; }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        _sinks.Add(sink);
    }

    public void Info(string text) => Write(LogLevel.Information, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception the engine caught and carried on from, as an error line with its stack.</summary>
    public void Exception(Exception ex, string context)
    {
        ArgumentNullException.ThrowIfNull(ex);
        ExceptionCount++;
        Write(LogLevel.Error, $"{context}: {ex}");
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text ?? string.Empty);
        _lines.Add(line);
        string? broken = null;
        for (var i = 0; i < _sinks.Count;)
        {
            try
            {
                _sinks[i].Write(line);
                i++;
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A full disk or a closed console must not take the game down; drop that output and say so.
                broken = $"A log output ({_sinks[i].GetType().Name}) stopped working and was switched off: {ex.Message}";
                _sinks.RemoveAt(i);
            }
        }

        if (broken != null)
        {
            Write(LogLevel.Warning, broken);
        }
    }
}

namespace Skimmer.Engine.Logging;

/// <summary>
/// Writes log lines to standard error, so standard output stays free for what a command prints
/// (help text, bench figures).
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public ConsoleLogSink()
        : this(Console.Error)
    {
    }

    public ConsoleLogSink(TextWriter writer)
    {
        _writer = writer;
    }

    /// <summary>Lines below this level go only to the other sinks (the profile's log file).</summary>
    public LogLevel Minimum { get; init; } = LogLevel.Information;

    public void Write(LogLine line)
    {
        if (line.Level >= Minimum)
        {
            _writer.WriteLine(LogFormat.Plain(line));
        }
    }
}

namespace Skimmer.Engine.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

public sealed record LogLine(LogLevel Level, string Text);

/// <summary>Somewhere log lines go besides the in-memory list.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}

using System.Text;

namespace Skimmer.Engine.Logging;

/// <summary>Appends plain log lines to a file (skimmer.log in the profile), flushed line by line so a crash keeps them.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "skimmer.log";

    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public void Write(LogLine line) => _writer.WriteLine(LogFormat.Plain(line));

    public void Dispose() => _writer.Dispose();
}

internal static class LogFormat
{
    public static string Plain(LogLine line) => line.Level switch
    {
        LogLevel.Warning => "warning: " + line.Text,
        LogLevel.Error => "error: " + line.Text,
        _ => "info: " + line.Text,
    };
}

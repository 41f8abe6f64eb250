/*
 * Exercises Log both through the lines it keeps in memory and through the sinks it passes them to.
 * The sink tests cover a file reopened by a second log and a sink that throws on each write.
 */
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void Lines_keep_level_and_text_in_order_and_exceptions_carry_their_stack()
    {
        var log = new Log();
        log.Info("one");
        log.Warning("two");
        try
        {
            // Really thrown, not just constructed, because an exception has no stack trace until
            // it is thrown; the last assertion looks for this method's name in that trace.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException ex)
        {
            log.Exception(ex, "Update of Plane");
        }

        Assert.Equal(1, log.ExceptionCount);
        Assert.Equal([LogLevel.Information, LogLevel.Warning, LogLevel.Error], log.Lines.Select(l => l.Level));
        Assert.Equal("one", log.Lines[0].Text);
        var error = log.Lines[2].Text;
        Assert.StartsWith("Update of Plane: System.InvalidOperationException: boom", error);
        Assert.Contains(nameof(Lines_keep_level_and_text_in_order_and_exceptions_carry_their_stack), error);
    }

    [Fact]
    public void File_sink_appends_plain_lines_across_launches()
    {
        using var dir = new TempFolder();
        var path = dir.File(FileLogSink.FileName);
        for (var launch = 1; launch <= 2; launch++)
        {
            var log = new Log();
            // Disposed at the end of each pass, so the file is closed before the next launch opens
            // it and before it is read back.
            using var sink = new FileLogSink(path);
            log.AddSink(sink);
            log.Info($"launch {launch}");
            log.Error("bad");
        }

        Assert.Equal(["info: launch 1", "error: bad", "info: launch 2", "error: bad"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_broken_sink_is_switched_off_with_a_warning_and_the_others_keep_every_line()
    {
        var log = new Log();
        var output = new StringWriter();
        // Added before the working sink, so the test also shows that a failure does not keep the
        // line from sinks later in the list.
        log.AddSink(new FailingSink());
        log.AddSink(new ConsoleLogSink(output));

        log.Info("first");
        log.Info("second");

        // The warning is logged right after the line that failed, between "first" and "second".
        Assert.Equal(LogLevel.Warning, log.Lines[1].Level);
        Assert.Contains("FailingSink", log.Lines[1].Text);
        var written = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two messages and a single warning: the failing sink is not tried again for "second", or
        // another warning would appear.
        Assert.Equal(3, written.Length);
        Assert.Equal("info: first", written[0]);
        Assert.StartsWith("warning: A log output (FailingSink) stopped working", written[1]);
        Assert.Equal("info: second", written[2]);
    }

    private sealed class FailingSink : ILogSink
    {
        public void Write(LogLine line) => throw new IOException("No space left on device");
    }
}

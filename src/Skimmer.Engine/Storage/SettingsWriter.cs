using System.Collections.Concurrent;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Storage;

/// <summary>
/// Writes the store's sets to its file on a thread of its own, so neither a write nor a WAL
/// checkpoint lands on a frame. The game's thread only notes the newest value of each key; the
/// writer takes every noted value at once and commits them together, as soon as it can. What the
/// writer has to say (a failing disk) waits in a queue for the game's thread, which alone logs.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    private readonly SettingsDatabase _database;
    private readonly Log _log;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _messages = new();
    private Dictionary<string, StoredValue> _pending = new(StringComparer.Ordinal);
    private Dictionary<string, StoredValue> _writing = new(StringComparer.Ordinal);
    private long _noted;
    private long _written;
    private bool _stopping;

    public SettingsWriter(SettingsDatabase database, Log log)
    {
        _database = database;
        _log = log;
        database.Report = (level, text) => _messages.Enqueue((level, text));
        _thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        _thread.Start();
    }

    /// <summary>Notes a value to write; returns at once.</summary>
    public void Write(string key, in StoredValue value)
    {
        lock (_gate)
        {
            _pending[key] = value;
            _noted++;
            Monitor.PulseAll(_gate);
        }

        DeliverMessages();
    }

    /// <summary>Waits until every value noted so far is committed (or its write has failed and said so).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            var target = _noted;
            while (_written < target && _thread.IsAlive)
            {
                Monitor.Wait(_gate);
            }
        }

        DeliverMessages();
    }

    /// <summary>Writes what is left, stops the thread and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
        _database.Dispose();
        DeliverMessages();
    }

    private void Run()
    {
        while (true)
        {
            long upTo;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                if (_pending.Count == 0)
                {
                    return;
                }

                // The two tables change places, so the game's thread notes into an empty one while this one is written.
                (_pending, _writing) = (_writing, _pending);
                upTo = _noted;
            }

            try
            {
                _database.WriteAll(_writing);
            }
            catch (Exception ex)
            {
                _messages.Enqueue((LogLevel.Error, $"Settings could not be saved ({ex.Message}). The game goes on, but changes may be lost when it closes."));
            }

            _writing.Clear();
            lock (_gate)
            {
                _written = upTo;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void DeliverMessages()
    {
        while (_messages.TryDequeue(out var message))
        {
            if (message.Level == LogLevel.Error)
            {
                _log.Error(message.Text);
            }
            else
            {
                _log.Info(message.Text);
            }
        }
    }
}

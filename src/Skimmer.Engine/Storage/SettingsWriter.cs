using System.Collections.Concurrent;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Storage;

/// <summary>
/// Writes the store's sets to its file on a thread of its own, so neither a write nor a WAL
/// checkpoint lands on a frame. The game's thread never waits for the writer: a set goes into a
/// ring of entries without a lock, and the writer, polling every few milliseconds, takes all that
/// is there, keeps the newest value of each key and commits them together. Only a full ring (the
/// disk stalled for seconds) or <see cref="Flush"/> makes the game's thread wait. What the writer
/// has to say (a failing disk) waits in a queue for the game's thread, which alone logs.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    private const int Capacity = 4096;
    private const int PollMilliseconds = 2;

    private readonly SettingsDatabase _database;
    private readonly Log _log;
    private readonly Thread _thread;
    private readonly (string Key, StoredValue Value)[] _ring = new (string, StoredValue)[Capacity];
    private readonly Dictionary<string, StoredValue> _batch = new(StringComparer.Ordinal);
    private readonly object _flushGate = new();
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _messages = new();
    private long _tail;
    private long _head;
    private long _written;
    private volatile bool _stopping;

    public SettingsWriter(SettingsDatabase database, Log log)
    {
        _database = database;
        _log = log;
        database.Report = (level, text) => _messages.Enqueue((level, text));
        _thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        _thread.Start();
    }

    /// <summary>Notes a value to write; returns at once unless the ring is full.</summary>
    public void Write(string key, in StoredValue value)
    {
        var tail = _tail;
        while (tail - Volatile.Read(ref _head) >= Capacity && _thread.IsAlive)
        {
            Thread.Sleep(1);
        }

        _ring[tail % Capacity] = (key, value);
        Volatile.Write(ref _tail, tail + 1);
        if (!_messages.IsEmpty)
        {
            DeliverMessages();
        }
    }

    /// <summary>Waits until every value noted so far is committed (or its write has failed and said so).</summary>
    public void Flush()
    {
        var target = Volatile.Read(ref _tail);
        lock (_flushGate)
        {
            while (Volatile.Read(ref _written) < target && _thread.IsAlive)
            {
                Monitor.Wait(_flushGate, 50);
            }
        }

        DeliverMessages();
    }

    /// <summary>Writes what is left, stops the thread and closes the file.</summary>
    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        _database.Dispose();
        DeliverMessages();
    }

    private void Run()
    {
        while (true)
        {
            var stopping = _stopping;
            var tail = Volatile.Read(ref _tail);
            if (tail == _head)
            {
                if (stopping)
                {
                    return;
                }

                Thread.Sleep(PollMilliseconds);
                continue;
            }

            for (var i = _head; i < tail; i++)
            {
                ref var entry = ref _ring[i % Capacity];
                _batch[entry.Key] = entry.Value;
                entry = default;
            }

            Volatile.Write(ref _head, tail);
            try
            {
                _database.WriteAll(_batch);
            }
            catch (Exception ex)
            {
                _messages.Enqueue((LogLevel.Error, $"Settings could not be saved ({ex.Message}). The game goes on, but changes may be lost when it closes."));
            }

            _batch.Clear();
            lock (_flushGate)
            {
                Volatile.Write(ref _written, tail);
                Monitor.PulseAll(_flushGate);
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

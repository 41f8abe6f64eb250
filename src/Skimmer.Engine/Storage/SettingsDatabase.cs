using System.Text;
using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;
using SQLitePCL;

namespace Skimmer.Engine.Storage;

/// <summary>
/// The SQLite file behind the settings store: one table, WAL with synchronous=NORMAL (a write
/// survives a killed process), and one prepared, parameterised upsert reused for every set.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const string UpsertSql =
        "INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";

    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly Log _log;
    private byte[] _utf8 = new byte[256];
    private bool _failing;

    private SettingsDatabase(SqliteConnection connection, Log log)
    {
        _connection = connection;
        _log = log;

        // The upsert runs on SQLite's own statement API: bound in place from a reused UTF-8
        // buffer, a set allocates nothing, even when the record changes every frame.
        var rc = raw.sqlite3_prepare_v2(connection.Handle, UpsertSql, out _upsert);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        rc = raw.sqlite3_prepare_v2(connection.Handle, "BEGIN;", out _begin);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        rc = raw.sqlite3_prepare_v2(connection.Handle, "COMMIT;", out _commit);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        Report = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                _log.Error(text);
            }
            else
            {
                _log.Info(text);
            }
        };
    }

    /// <summary>Where a write says it failed or works again; the store's writer thread hands these to the game's thread.</summary>
    public Action<LogLevel, string> Report { get; set; }

    /// <summary>Several values in one transaction: one commit, so one sync of the log, for them all.</summary>
    public void WriteAll(Dictionary<string, StoredValue> values)
    {
        var inTransaction = values.Count > 1 && Step(_begin) == raw.SQLITE_DONE;
        foreach (var (key, value) in values)
        {
            Write(key, value);
        }

        if (inTransaction && Step(_commit) != raw.SQLITE_DONE)
        {
            // The values stay in memory and are written again with the next change of any of them.
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK;");
            Report(LogLevel.Error, "Settings could not be saved together (the commit failed). The game goes on, but changes may be lost when it closes.");
        }
    }

    private static int Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc;
    }

    /// <summary>A connection to the settings file, not opened yet.</summary>
    public static SqliteConnection Connect(string path) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // One long-lived connection per store; a pool would only keep the file open after Dispose.
        Pooling = false,
    }.ToString());

    /// <summary>
    /// Reads every row of a file that cannot be written, without changing it. A file in WAL mode in a
    /// folder that cannot be written cannot be opened the usual way (its shared-memory file cannot be
    /// made), so it is then read as it stands on disk.
    /// </summary>
    public static void ReadOnly(string path, Dictionary<string, StoredValue> values, Log log, SettingsStoreOptions options)
    {
        try
        {
            ReadWith(path, values, log, options);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY or raw.SQLITE_IOERR)
        {
            values.Clear();
            ReadWith(new Uri(path).AbsoluteUri + "?immutable=1", values, log, options);
        }
    }

    /// <summary>
    /// Opens and checks the file and reads every row into <paramref name="values"/>. A bad file throws
    /// SqliteException and leaves the connection open, so its -wal is still there to move aside with it
    /// (closing the connection would delete it).
    /// </summary>
    public static SettingsDatabase Open(SqliteConnection connection, Dictionary<string, StoredValue> values, Log log, SettingsStoreOptions options)
    {
        connection.Open();
        CheckAndLoad(connection, values, log, options);

        Scalar(connection, "PRAGMA journal_mode=WAL;");
        Scalar(connection, "PRAGMA synchronous=NORMAL;");
        // A frame must not hang for long if another copy of the game holds the write lock.
        Scalar(connection, "PRAGMA busy_timeout=1000;");
        Scalar(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);");
        return new SettingsDatabase(connection, log);
    }

    public void Write(string key, in StoredValue value)
    {
        var keyLength = Utf8(key, 0);
        raw.sqlite3_bind_text(_upsert, 1, new ReadOnlySpan<byte>(_utf8, 0, keyLength));
        raw.sqlite3_bind_int(_upsert, 2, (int)value.Kind);
        switch (value.Kind)
        {
            case StoredKind.Int:
                raw.sqlite3_bind_int(_upsert, 3, value.Int);
                break;
            case StoredKind.Float:
                raw.sqlite3_bind_double(_upsert, 3, value.Float);
                break;
            default:
                var textLength = Utf8(value.Text!, keyLength);
                raw.sqlite3_bind_text(_upsert, 3, new ReadOnlySpan<byte>(_utf8, keyLength, textLength));
                break;
        }

        var rc = raw.sqlite3_step(_upsert);
        raw.sqlite3_reset(_upsert);
        raw.sqlite3_clear_bindings(_upsert);
        if (rc == raw.SQLITE_DONE)
        {
            if (_failing)
            {
                _failing = false;
                Report(LogLevel.Information, "Settings are being saved again.");
            }
        }
        else if (!_failing)
        {
            // The value stays in memory for this session; say so once, not at every frame's write.
            _failing = true;
            var reason = raw.sqlite3_errstr(rc).utf8_to_string();
            Report(LogLevel.Error, $"A setting could not be saved ({reason}). The game goes on, but changes may be lost when it closes.");
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _begin.Dispose();
        _commit.Dispose();
        _connection.Dispose();
    }

    /// <summary>Encodes <paramref name="text"/> into the shared buffer at <paramref name="offset"/>, growing it when needed.</summary>
    private int Utf8(string text, int offset)
    {
        var needed = offset + Encoding.UTF8.GetMaxByteCount(text.Length);
        if (needed > _utf8.Length)
        {
            Array.Resize(ref _utf8, Math.Max(needed, _utf8.Length * 2));
        }

        return Encoding.UTF8.GetBytes(text, _utf8.AsSpan(offset));
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private static void ReadWith(string dataSource, Dictionary<string, StoredValue> values, Log log, SettingsStoreOptions options)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        CheckAndLoad(connection, values, log, options);
    }

    private static void CheckAndLoad(SqliteConnection connection, Dictionary<string, StoredValue> values, Log log, SettingsStoreOptions options)
    {
        var check = Scalar(connection, "PRAGMA integrity_check;");
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new SqliteException($"the integrity check reported \"{check}\"", raw.SQLITE_CORRUPT);
        }

        if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings';") != "0")
        {
            Load(connection, values, log, options);
        }
    }

    private static void Load(SqliteConnection connection, Dictionary<string, StoredValue> values, Log log, SettingsStoreOptions options)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings;";
        using var reader = command.ExecuteReader();
        var refused = 0;
        while (reader.Read())
        {
            var value = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (reader.GetValue(0) is not string key || reader.GetValue(1) is not long kind)
            {
                refused++;
                continue;
            }

            if (StoredValue.TryFromDatabase(kind, value, options.MinimumInt, out var stored, out var problem))
            {
                values[key] = stored;
            }
            else if (problem is null)
            {
                refused++;
            }

            if (problem is not null)
            {
                log.Warning($"The stored setting \"{key}\" {problem}.");
            }
        }

        if (refused > 0)
        {
            log.Warning($"{refused} stored setting(s) held a value of the wrong type and were ignored; they read as their defaults.");
        }
    }
}

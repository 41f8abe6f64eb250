using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Storage;

/// <summary>
/// The key-value settings store. Values are held in memory, so a get never touches the disk, and
/// they are the truth; every set that changes a value is written through to the profile's SQLite
/// file by a writer thread, within moments and never on the game's frame (<see cref="Flush"/> waits for it).
/// Bad stored data never stops the game: a file that is not a settings database is moved aside and
/// play starts from defaults, a file that cannot be written is played from without saving, and a bad
/// value reads as its default or is mended, with a warning.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.db";

    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsWriter? _database;
    private bool _disposed;

    private SettingsStore(Dictionary<string, StoredValue> values, SettingsWriter? database, string? filePath)
    {
        _values = values;
        _database = database;
        FilePath = filePath;
    }

    /// <summary>The file written through to, or null when values live only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Whether sets reach a file; false for a store in memory or one read from a file it cannot write.</summary>
    public bool Saves => _database is not null;

    /// <summary>
    /// Opens (or creates) the store in a profile folder. Only a file that is not a settings database is
    /// moved aside; a file that cannot be written is read and played from, and the log says once why
    /// nothing will be saved.
    /// </summary>
    public static SettingsStore Open(string profileDir, Log log, SettingsStoreOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        options ??= new SettingsStoreOptions();
        var path = Path.Combine(profileDir, FileName);
        if (options.ReadOnly)
        {
            var store = OpenReadOnly(path, log, options, null);
            log.Info($"Settings are read from {path} and nothing is saved to it in this session.");
            return store;
        }

        try
        {
            Directory.CreateDirectory(profileDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The profile folder {profileDir} could not be created ({ex.Message}). The game starts from default settings and will not save them.");
            return InMemory();
        }

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var connection = SettingsDatabase.Connect(path);
        try
        {
            return new SettingsStore(values, new SettingsWriter(SettingsDatabase.Open(connection, values, log, options), log), path);
        }
        catch (SqliteException ex) when (!IsNotASettingsFile(ex))
        {
            connection.Dispose();
            return OpenReadOnly(path, log, options, Reason(ex));
        }
        catch (SqliteException ex)
        {
            values.Clear();
            var aside = File.Exists(path) ? SettingsFileRescue.MoveAside(path, log) : null;
            connection.Dispose();
            if (aside == null)
            {
                log.Error($"The settings file {path} could not be read ({Reason(ex)}) nor moved out of the way. The game starts from default settings and will not save them.");
                return InMemory();
            }

            log.Error($"The settings file {path} could not be read ({Reason(ex)}). It was moved to {aside} and the game starts from default settings.");
        }

        connection = SettingsDatabase.Connect(path);
        try
        {
            return new SettingsStore(values, new SettingsWriter(SettingsDatabase.Open(connection, values, log, options), log), path);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            log.Error($"A new settings file could not be created at {path} ({Reason(ex)}). The game starts from default settings and will not save them.");
            return InMemory();
        }
    }

    /// <summary>A store that keeps values only for the life of the object.</summary>
    public static SettingsStore InMemory() => new(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null, null);

    /// <summary>An integer; a float stored under the key converts toward zero.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.TryGetInt(out var value) ? value : defaultValue;

    /// <summary>A float; an integer stored under the key converts.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.TryGetFloat(out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public void SetString(string key, string value) => Set(key, StoredValue.FromString(value ?? string.Empty));

    /// <summary>Waits until every set so far is in the file; what a caller uses before it reports a value as saved.</summary>
    public void Flush() => _database?.Flush();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _database?.Dispose();
    }

    // A file that cannot be written is still read: the player plays on with what was saved.
    private static SettingsStore OpenReadOnly(string path, Log log, SettingsStoreOptions options, string? whyNotWritable)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (Directory.Exists(path))
        {
            log.Error($"The settings path {path} is a folder, not a file. The game starts from default settings and cannot save them.");
            return InMemory();
        }

        if (!File.Exists(path))
        {
            if (whyNotWritable is not null)
            {
                log.Error($"The settings file {path} could not be created ({whyNotWritable}). The game starts from default settings and cannot save them.");
            }

            return new SettingsStore(values, null, null);
        }

        try
        {
            SettingsDatabase.ReadOnly(path, values, log, options);
        }
        catch (SqliteException ex)
        {
            log.Error($"The settings file {path} could not be read ({Reason(ex)}). The game starts from default settings and cannot save them.");
            return InMemory();
        }

        if (whyNotWritable is not null)
        {
            log.Error($"The settings file {path} can be read but not written ({whyNotWritable}). The game plays on from it but cannot save progress.");
        }

        return new SettingsStore(values, null, null);
    }

    // Only these mean the file is not (or no longer) a settings database; the rest are about the disk, the folder or a lock.
    private static bool IsNotASettingsFile(SqliteException ex) =>
        ex.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_ERROR or SQLitePCL.raw.SQLITE_MISMATCH;

    private static string Reason(SqliteException ex)
    {
        var what = ex.SqliteErrorCode switch
        {
            SQLitePCL.raw.SQLITE_READONLY => "the file or its folder is read-only",
            SQLitePCL.raw.SQLITE_CANTOPEN => "the file or its folder cannot be opened for writing",
            SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_AUTH => "permission denied",
            SQLitePCL.raw.SQLITE_FULL => "the disk is full",
            SQLitePCL.raw.SQLITE_IOERR => "the disk could not be read or written",
            SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => "another program holds it locked",
            SQLitePCL.raw.SQLITE_NOTADB => "it is not a database",
            SQLitePCL.raw.SQLITE_CORRUPT => "it is damaged",
            _ => null,
        };
        var detail = ex.Message.TrimEnd('.');
        return what is null ? detail : $"{what}: {detail}";
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        // The record is re-set every frame of a good run; an unchanged value costs no write.
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        _database?.Write(key, value);
    }
}

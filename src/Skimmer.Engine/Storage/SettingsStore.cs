using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;

namespace Skimmer.Engine.Storage;

/// <summary>
/// The key-value settings store. Values are held in memory, so a get never touches the disk;
/// every set that changes a value is written through to the profile's SQLite file at once.
/// Bad stored data never stops the game: the file is moved aside and play starts from defaults.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.db";

    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsDatabase? _database;
    private bool _disposed;

    private SettingsStore(Dictionary<string, StoredValue> values, SettingsDatabase? database, string? filePath)
    {
        _values = values;
        _database = database;
        FilePath = filePath;
    }

    /// <summary>The file written through to, or null when values live only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Opens (or creates) the store in a profile folder.</summary>
    public static SettingsStore Open(string profileDir, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(profileDir, FileName);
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
            return new SettingsStore(values, SettingsDatabase.Open(connection, values, log), path);
        }
        catch (SqliteException ex)
        {
            values.Clear();
            var aside = SettingsFileRescue.MoveAside(path, log);
            connection.Dispose();
            if (aside == null)
            {
                log.Error($"The settings file {path} could not be read ({ex.Message.TrimEnd('.')}) nor moved out of the way. The game starts from default settings and will not save them.");
                return InMemory();
            }

            log.Error($"The settings file {path} could not be read ({ex.Message.TrimEnd('.')}). It was moved to {aside} and the game starts from default settings.");
        }

        connection = SettingsDatabase.Connect(path);
        try
        {
            return new SettingsStore(values, SettingsDatabase.Open(connection, values, log), path);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            log.Error($"A new settings file could not be created at {path} ({ex.Message.TrimEnd('.')}). The game starts from default settings and will not save them.");
            return InMemory();
        }
    }

    /// <summary>A store that keeps values only for the life of the object.</summary>
    public static SettingsStore InMemory() => new(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null, null);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    public void SetString(string key, string value) => Set(key, StoredValue.FromString(value ?? string.Empty));

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _database?.Dispose();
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

/*
 * Covers settings that another program could have written, and profiles that cannot be written at
 * all. WriteRow lets the store create its table and then inserts a raw row over a separate
 * connection; the tests open the store afterwards and check both the value read and the log line
 * it caused. The other tests put a folder in the file's place, make the profile read-only, or open
 * the store in read-only mode. There the values set must still read back during the session while
 * the disk stays unchanged.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests.Storage;

/// <summary>What the store makes of values and files it did not write itself, or cannot write.</summary>
public sealed class StoredDataRepairTests : IDisposable
{
    /// <summary>
    /// Puts a floor under integers: a stored -5 reads as 0.
    /// </summary>
    private static readonly SettingsStoreOptions Counts = new() { MinimumInt = 0 };

    private readonly TempFolder _dir = new();
    private readonly Log _log = new();

    private string DbPath => _dir.File(SettingsStore.FileName);

    public void Dispose() => _dir.Dispose();

    // kind 0 is an integer row, 1 a float row; the value is SQL as another program might have written it.
    [Theory]
    [InlineData(1, "NULL", "float", 0.0, true)]
    [InlineData(1, "9e999", "float", 0.0, true)]
    [InlineData(1, "1e300", "float", 0.0, true)]
    [InlineData(1, "-9e999", "float", 0.0, true)]
    [InlineData(0, "5000", "float", 5000.0, false)]
    [InlineData(1, "12.9", "int", 12.0, false)]
    [InlineData(0, "99999999999", "int", 2147483647.0, true)]
    [InlineData(0, "-5", "int", 0.0, true)]
    [InlineData(0, "NULL", "int", 0.0, true)]
    [InlineData(0, "7.0", "int", 7.0, false)]
    public void A_stored_number_reads_finite_and_in_range_converted_across_kinds_and_mended_with_a_warning(int kind, string sqlValue, string readAs, double expected, bool warns)
    {
        WriteRow("Value", kind, sqlValue);

        using var store = SettingsStore.Open(_dir.Path, _log, Counts);
        // Both kinds are widened to double so that one expected column serves every row.
        var read = readAs == "int" ? store.GetInt("Value") : (double)store.GetFloat("Value");

        // Numbers that are not finite as a float become 0: 9e999 is already infinite in SQLite,
        // and 1e300 fits a double but not a float. An integer that is too large is held at
        // 2147483647 instead.
        Assert.Equal(expected, read, 3);
        // A mended value has to be reported by its quoted key, whereas a plain conversion such as
        // 12.9 to 12 stays silent.
        Assert.Equal(warns, _log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("\"Value\"", StringComparison.Ordinal)));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_record_that_read_as_a_bad_number_updates_again_and_survives_a_reopen()
    {
        WriteRow("RecordDistance", 1, "NULL");
        using (var store = SettingsStore.Open(_dir.Path, _log, Counts))
        {
            var record = store.GetFloat("RecordDistance");
            // A NaN would compare false with every distance, and the record could then never be
            // beaten.
            Assert.True(120f > record);
            store.SetFloat("RecordDistance", 120f);
        }

        using var reopened = SettingsStore.Open(_dir.Path, _log, Counts);
        Assert.Equal(120f, reopened.GetFloat("RecordDistance"));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_reported_as_such_and_nothing_is_moved_aside()
    {
        Directory.CreateDirectory(DbPath);
        // Two launches, because the folder is still in the way the second time and must again be
        // left where it is.
        for (var launch = 0; launch < 2; launch++)
        {
            using var store = SettingsStore.Open(_dir.Path, _log);
            store.SetInt("SavedKey", 2);
            Assert.Equal(2, store.GetInt("SavedKey"));
            Assert.False(store.Saves);
        }

        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*corrupt*"));
        Assert.All(_log.Lines.Where(l => l.Level == LogLevel.Error), l => Assert.Contains("is a folder, not a file", l.Text));
        Assert.DoesNotContain(_log.Lines, l => l.Text.Contains("moved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_read_only_profile_is_played_from_says_once_that_it_cannot_save_and_is_left_as_it_was()
    {
        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            store.SetFloat("RecordDistance", 3053f);
            store.SetInt("TotalCredits", 70);
        }

        // Taken once the store is closed, so the bytes are those of a file at rest.
        var before = Directory.GetFiles(_dir.Path).Select(File.ReadAllBytes).ToList();
        // Both stores write to one log, so the lines of the first are skipped when counting what
        // the second said.
        var linesBefore = _log.Lines.Count;
        using (new ReadOnlyFolder(_dir.Path))
        {
            // Declared inside the ReadOnlyFolder block, so the store is closed while the folder is
            // still read-only and cannot write on its way out.
            using var store = SettingsStore.Open(_dir.Path, _log);
            Assert.Equal(3053f, store.GetFloat("RecordDistance"));
            Assert.Equal(70, store.GetInt("TotalCredits"));
            Assert.False(store.Saves);
            store.SetFloat("RecordDistance", 4000f);
            store.SetInt("TotalCredits", 90);
            Assert.Equal(4000f, store.GetFloat("RecordDistance"));
        }

        var said = _log.Lines.Skip(linesBefore).Where(l => l.Level != LogLevel.Information).ToList();
        var error = Assert.Single(said);
        Assert.Contains("can be read but not written", error.Text);
        Assert.DoesNotContain("moved", error.Text);
        // Compares contents and number of files, so a leftover "-wal" or "-shm" file would fail
        // this as surely as a changed byte.
        Assert.Equal(before, Directory.GetFiles(_dir.Path).Select(File.ReadAllBytes).ToList());
    }

    [Fact]
    public void An_empty_read_only_profile_starts_from_defaults_and_leaves_no_file_behind()
    {
        for (var launch = 0; launch < 2; launch++)
        {
            // Comes before the store because using declarations are disposed in reverse order: the
            // folder must stay read-only until the store has closed.
            using var folder = new ReadOnlyFolder(_dir.Path);
            using var store = SettingsStore.Open(_dir.Path, _log);
            Assert.Equal(0f, store.GetFloat("RecordDistance"));
        }

        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
        Assert.All(_log.Lines.Where(l => l.Level == LogLevel.Error), l => Assert.Contains("could not be created", l.Text));
        // One error per launch, two in all.
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_read_only_store_reads_the_file_and_never_writes_it()
    {
        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            store.SetFloat("RecordDistance", 80f);
        }

        // Here the caller asks for read-only, so unlike a profile that cannot be written it is no
        // trouble to report: the log must hold information lines only.
        using (var preview = SettingsStore.Open(_dir.Path, _log, new SettingsStoreOptions { ReadOnly = true }))
        {
            Assert.Equal(80f, preview.GetFloat("RecordDistance"));
            preview.SetFloat("RecordDistance", 500f);
            Assert.Equal(500f, preview.GetFloat("RecordDistance"));
        }

        using var reopened = SettingsStore.Open(_dir.Path, _log);
        Assert.Equal(80f, reopened.GetFloat("RecordDistance"));
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Information);
    }

    private void WriteRow(string key, int kind, string sqlValue)
    {
        // Opening and closing a store creates the file and its settings table, which the INSERT
        // below needs.
        using (SettingsStore.Open(_dir.Path, _log))
        {
        }

        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The value goes into the text so that SQLite itself evaluates NULL or 9e999; as a
        // parameter it would arrive as a string. The key is plain data and stays a parameter.
        command.CommandText = string.Create(CultureInfo.InvariantCulture, $"INSERT INTO settings (key, kind, value) VALUES ($key, {kind}, {sqlValue});");
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }
}

/*
 * Exercises SettingsStore against real SQLite files in a temporary folder that each test gets for
 * itself. Most tests write through one store, dispose it, and open a second on the same folder to
 * see what reached the disk. Others go behind the store with their own connection or file writes,
 * to read what it saved or to damage the file before it opens. The shared log then shows whether
 * the store stayed quiet or reported trouble.
 */
using Microsoft.Data.Sqlite;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly Log _log = new();

    /// <summary>
    /// Built from the store's own file name, so the tests damage and inspect the very file that
    /// Open will use.
    /// </summary>
    private string DbPath => _dir.File(SettingsStore.FileName);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_survive_a_reopen_absent_keys_read_their_defaults_and_numbers_convert_across_kinds()
    {
        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            store.SetInt("TotalCredits", 1200);
            // The second set must replace the first, and a negative number stays as it is because
            // these options set no minimum.
            store.SetInt("TotalCredits", -7);
            store.SetFloat("RecordDistance", 1234.567f);
            store.SetString("ActiveSkin", "RedSkarrow");
            store.SetString("Blank", "");
        }

        using var reopened = SettingsStore.Open(_dir.Path, _log);
        Assert.Equal(-7, reopened.GetInt("TotalCredits"));
        Assert.Equal(1234.567f, reopened.GetFloat("RecordDistance"));
        Assert.Equal("RedSkarrow", reopened.GetString("ActiveSkin"));
        // An empty string is a stored value, not an absent one, so the default "x" must not be
        // returned.
        Assert.True(reopened.HasKey("Blank"));
        Assert.Equal("", reopened.GetString("Blank", "x"));

        Assert.False(reopened.HasKey("Consent"));
        Assert.Equal(0, reopened.GetInt("SavedKey"));
        Assert.Equal(5, reopened.GetInt("SavedKey", 5));
        Assert.Equal(0f, reopened.GetFloat("Nothing"));
        Assert.Equal("", reopened.GetString("Nothing"));

        // A number read as the other numeric kind converts; a number is no text.
        Assert.Equal(1234, reopened.GetInt("RecordDistance", 3));
        Assert.Equal(-7f, reopened.GetFloat("TotalCredits", 3));
        Assert.Equal("d", reopened.GetString("TotalCredits", "d"));
        // Reading defaults and converting between number kinds are ordinary use and must leave no
        // warning.
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Information);
    }

    [Fact]
    public void A_set_reaches_the_disk_without_a_close()
    {
        using var store = SettingsStore.Open(_dir.Path, _log);
        store.SetInt("SavedKey", 4);
        store.SetString("SavedKey", "now a string");
        // The store stays open here, so Flush alone has to make the values visible to the second
        // connection. The string must also have replaced the integer stored under the same key.
        store.Flush();

        // Without pooling, disposing the connection really closes the file, which lets the
        // temporary folder be deleted on Windows.
        using var reader = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var command = reader.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = 'SavedKey';";
        Assert.Equal("now a string", command.ExecuteScalar());
    }

    [Fact]
    public void Keys_are_data_not_sql()
    {
        // If this key were pasted into the SQL text, its quote would end the literal and the rest
        // would drop the table. The second key shows that the table still takes writes.
        const string hostile = "x'); DROP TABLE settings; --";
        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            store.SetInt(hostile, 1);
            store.SetInt("after", 2);
        }

        using var reopened = SettingsStore.Open(_dir.Path, _log);
        Assert.Equal(1, reopened.GetInt(hostile));
        Assert.Equal(2, reopened.GetInt("after"));
    }

    /// <summary>
    /// MakeBadFile switches on these names and builds the foreign table in its default branch, so a
    /// new name needs a case of its own there.
    /// </summary>
    public static TheoryData<string> BadFiles => ["garbage", "truncated", "foreign table"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_with_its_wal_and_play_goes_on_from_defaults(string damage)
    {
        MakeBadFile(damage);
        // SQLite pairs a "-wal" file with a database by name, so one left behind would sit beside
        // the fresh database. The three bytes make it recognisable after the move.
        File.WriteAllBytes(DbPath + "-wal", [1, 2, 3]);
        // Read before Open, which moves the file, so that the copy set aside can be compared byte
        // for byte.
        var badBytes = File.ReadAllBytes(DbPath);

        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            Assert.Equal(0, store.GetInt("TotalCredits"));
            Assert.False(store.HasKey("TotalCredits"));
            store.SetInt("TotalCredits", 50);
        }

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.corrupt-*.db"));
        Assert.Equal(badBytes, File.ReadAllBytes(aside));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(aside + "-wal"));
        var error = Assert.Single(_log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("could not be read", error.Text);
        Assert.Contains(aside, error.Text);
        Assert.Equal(0, _log.ExceptionCount);

        using var reopened = SettingsStore.Open(_dir.Path, _log);
        Assert.Equal(50, reopened.GetInt("TotalCredits"));
    }

    [Fact]
    public void An_unusable_profile_folder_gives_a_working_store_that_does_not_save()
    {
        // A plain file holds the path, so no folder can be created or opened there.
        var notAFolder = _dir.File("occupied");
        File.WriteAllText(notAFolder, "a file where the profile folder should be");

        using var store = SettingsStore.Open(notAFolder, _log);
        store.SetInt("SavedKey", 3);

        Assert.Equal(3, store.GetInt("SavedKey"));
        // A null path marks a store that lives in memory only: the set above reads back, but
        // nothing is saved.
        Assert.Null(store.FilePath);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("will not save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_steady_stream_of_sets_allocates_nothing()
    {
        using var store = SettingsStore.Open(_dir.Path, _log);
        // These sets run first so that one-time costs, such as JIT compilation, fall outside the
        // measurement.
        for (var i = 0; i < 100; i++)
        {
            store.SetFloat("RecordDistance", i);
        }

        const int sets = 2000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < sets; i++)
        {
            store.SetFloat("RecordDistance", 1000 + i);
        }

        // An average by integer division: under 32,000 bytes over 2000 sets passes, which leaves
        // room for a stray allocation, while one small object per set, at least 24 bytes on a
        // 64-bit runtime, would fail. The counter sees this thread only.
        var perSet = (GC.GetAllocatedBytesForCurrentThread() - before) / sets;
        Assert.True(perSet < 16, $"{perSet} bytes per set");
    }

    private void MakeBadFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // A fixed pattern (0, 31, 62, ...) that fails at the first byte, since a SQLite
                // file begins with the text "SQLite format 3".
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 % 251)).ToArray());
                break;
            case "truncated":
                using (var store = SettingsStore.Open(_dir.Path, _log))
                {
                    // Enough rows to pass 200,000 bytes, so that halving the closed file cuts off
                    // pages its header still counts.
                    for (var i = 0; i < 2000; i++)
                    {
                        store.SetString("key" + i, new string('v', 100));
                    }
                }

                using (var file = new FileStream(DbPath, FileMode.Open))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            default:
                using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    // A valid database whose table has the right name but lacks the key, kind and
                    // value columns, so the fault shows only when the table is used.
                    command.CommandText = "CREATE TABLE settings (name TEXT, payload BLOB);";
                    command.ExecuteNonQuery();
                }

                break;
        }
    }
}

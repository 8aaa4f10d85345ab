using Microsoft.Data.Sqlite;

namespace Scuffle.Platform.Storage;

/// <summary>An SQLite file of the data folder with one table of keys and values, changed a transaction at a time.</summary>
public sealed class SaveFile : IDisposable
{
    public const float SecondsBetweenRetries = 5;

    private const int SmallestPage = 512;
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>A database is its file and the journals beside it.</summary>
    private static readonly string[] Suffixes = ["", "-wal", "-shm", "-journal"];

    private readonly SqliteConnection connection;
    private readonly string table;
    private long seenVersion;
    private bool failing;

    private SaveFile(string path, string table)
    {
        this.table = table;
        var options = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(options.ToString());
    }

    /// <summary>
    /// Opens the file and hands its rows to <paramref name="load"/>; null without a data folder. A file that is damaged, or
    /// whose rows make <paramref name="load"/> throw <see cref="InvalidDataException"/>, is set aside and started anew.
    /// </summary>
    public static SaveFile? Open(string name, string table, Action<Dictionary<string, object>> load)
    {
        if (DataFolder.PathOf(name) is not { } path)
        {
            return null;
        }

        try
        {
            try
            {
                return Connect(path, table, load);
            }
            catch (Exception error) when (IsDamage(error))
            {
                var aside = MoveAside(path);
                DataFolder.Report(StorageProblem.Damaged, $"{name} is damaged and was moved to {aside}: {error.Message}");
                return Connect(path, table, load);
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"{path} cannot be opened: {error.Message}");
        }
    }

    /// <summary>All rows when another process has committed since the last look, else null.</summary>
    public Dictionary<string, object>? ReadIfChanged()
    {
        try
        {
            return Version() == seenVersion ? null : ReadAll();
        }
        catch (SqliteException error)
        {
            Fail($"{connection.DataSource} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes all the rows or none of them; a null value deletes its row.</summary>
    public bool TryCommit(IEnumerable<(string Key, object? Value)> rows)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in rows)
            {
                using var command = Command(value == null
                    ? $"DELETE FROM {table} WHERE key = $key"
                    : $"INSERT OR REPLACE INTO {table} (key, value) VALUES ($key, $value)");
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
                command.ExecuteNonQuery();
            }

            transaction.Commit();
            failing = false;
            return true;
        }
        catch (SqliteException error)
        {
            Fail($"{connection.DataSource} cannot be written; the last good save stands: {error.Message}");
            return false;
        }
    }

    public void Dispose() => connection.Dispose();

    private static SaveFile Connect(string path, string table, Action<Dictionary<string, object>> load)
    {
        if (!File.Exists(path))
        {
            Create(path, table);
        }

        // SQLite itself takes an empty file for a new one, and pads a cut page with zeros.
        var length = new FileInfo(path).Length;
        if (length == 0 || (length % SmallestPage != 0 && !File.Exists(path + "-wal")))
        {
            throw new InvalidDataException("The file is cut short.");
        }

        UnlockJournals(path);
        var file = new SaveFile(path, table);
        try
        {
            file.connection.Open();
            if (file.Execute("PRAGMA quick_check") is not "ok" and var finding)
            {
                throw new InvalidDataException($"{finding}");
            }

            file.Execute("PRAGMA synchronous = NORMAL");
            load(file.ReadAll());

            // A write that changes nothing, so that the player hears of a read-only file before there is anything to lose.
            file.TryCommit([("", null)]);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    // Made under another name, so that a file without its table is always a damaged one and never a half-made one.
    private static void Create(string path, string table)
    {
        var draft = path + ".new";
        foreach (var leftover in Suffixes.SelectMany(suffix => new[] { path + suffix, draft + suffix }))
        {
            File.Delete(leftover);
        }

        using (var file = new SaveFile(draft, table))
        {
            file.connection.Open();
            file.Execute("PRAGMA journal_mode = WAL");
            file.Execute($"CREATE TABLE {table} (key TEXT PRIMARY KEY NOT NULL, value NOT NULL)");
        }

        File.Move(draft, path);
    }

    // Journals inherit the mode of a read-only file, and would go on refusing writes once the player has mended that.
    private static void UnlockJournals(string path)
    {
        foreach (var journal in Suffixes[1..].Select(suffix => new FileInfo(path + suffix)))
        {
            if (journal is { Exists: true, IsReadOnly: true })
            {
                journal.IsReadOnly = false;
            }
        }
    }

    private static bool IsDamage(Exception error) =>
        error is InvalidDataException or SqliteException { SqliteErrorCode: SqliteError or SqliteCorrupt or SqliteNotADatabase };

    private static string MoveAside(string path)
    {
        var aside = DataFolder.AsidePath(Path.GetFileName(path));
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix);
        }

        return aside;
    }

    private Dictionary<string, object> ReadAll()
    {
        seenVersion = Version();
        var rows = new Dictionary<string, object>();
        using var command = Command($"SELECT key, value FROM {table}");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows[reader.GetString(0)] = reader.GetValue(1);
        }

        return rows;
    }

    private long Version() => (long)Execute("PRAGMA data_version")!;

    private object? Execute(string statement)
    {
        using var command = Command(statement);
        return command.ExecuteScalar();
    }

    private void Fail(string detail)
    {
        // One report for a whole run of failures.
        if (!failing)
        {
            DataFolder.Report(StorageProblem.CannotWrite, detail);
        }

        failing = true;
    }

    private SqliteCommand Command(string text)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        return command;
    }
}

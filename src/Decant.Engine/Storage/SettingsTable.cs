using Microsoft.Data.Sqlite;

namespace Decant.Engine;

/// <summary>
/// The one connection to save.db and its prepared statements. Every write is a single autocommit
/// statement, so each one is its own transaction and is in the WAL before the call returns.
/// </summary>
internal sealed class SettingsTable : IDisposable
{
    public const long PlainStore = 0;
    public const long ProtectedStore = 1;

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string InMemoryDataSource = ":memory:";

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter upsertStore, upsertKey, upsertType, upsertValue;
    private readonly SqliteParameter deleteStore, deleteKey;
    private bool disposed;

    private SettingsTable(SqliteConnection connection, string path, bool persistent, List<StoredRow> rows)
    {
        this.connection = connection;
        Path = path;
        IsPersistent = persistent;
        Rows = rows;
        upsert = Prepare(
            "INSERT INTO settings (store, key, type, value) VALUES ($store, $key, $type, $value) " +
            "ON CONFLICT (store, key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$store", "$key", "$type", "$value");
        (upsertStore, upsertKey, upsertType, upsertValue) = (upsert.Parameters[0], upsert.Parameters[1], upsert.Parameters[2], upsert.Parameters[3]);
        delete = Prepare("DELETE FROM settings WHERE store = $store AND key = $key", "$store", "$key");
        (deleteStore, deleteKey) = (delete.Parameters[0], delete.Parameters[1]);
    }

    /// <summary>Every row as it was at open.</summary>
    public IReadOnlyList<StoredRow> Rows { get; }

    /// <summary>save.db, also when it could not be opened.</summary>
    public string Path { get; }

    /// <summary>False when the file could not be opened and settings live only in memory this session.</summary>
    public bool IsPersistent { get; }

    /// <summary>
    /// Opens save.db; a file that is not a readable settings database is moved aside and a fresh one
    /// started. When even that fails (a read-only or full disk) settings are kept in memory, so play still starts.
    /// </summary>
    public static SettingsTable Open(string path, Action<LogLevel, string> log, SaveNotices notices, TimeProvider time)
    {
        try
        {
            return Connect(path, path);
        }
        catch (Exception e) when (IsDamage(e))
        {
            try
            {
                string aside = DamagedFile.MoveAside(path, time, "-wal", "-shm");
                log(LogLevel.Warning, $"Settings: {path} is damaged ({e.Message}); moved it to {aside} and started a fresh one.");
                notices.Add(new SaveNotice(SaveTrouble.DamagedSaveMovedAside, path, aside, e.Message));
            }
            catch (Exception moveError) when (IsUnavailable(moveError))
            {
                return InMemory(path, $"it is damaged ({e.Message}) and could not be moved aside ({moveError.Message})", log, notices);
            }
        }
        catch (Exception e) when (IsUnavailable(e))
        {
            return InMemory(path, e.Message, log, notices);
        }

        try
        {
            return Connect(path, path);
        }
        catch (Exception e) when (IsUnavailable(e) || IsDamage(e))
        {
            return InMemory(path, e.Message, log, notices);
        }
    }

    public void Upsert(long store, string key, SettingType type, object value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        upsertStore.Value = store;
        upsertKey.Value = key;
        upsertType.Value = (long)type;
        upsertValue.Value = value;
        upsert.ExecuteNonQuery();
    }

    public void Delete(long store, string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteStore.Value = store;
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        try
        {
            // Folds the WAL back into save.db so the folder holds one self-contained file between sessions.
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // Every write is already committed to the WAL; SQLite replays it at the next open.
        }
        connection.Dispose();
    }

    private static SettingsTable Connect(string dataSource, string path)
    {
        bool persistent = dataSource != InMemoryDataSource;
        if (persistent)
            CheckHeader(dataSource);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            // One connection for the whole session; a pooled one would keep the file open after Dispose.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Checked and read before anything is written, so a file we move aside is moved as we found it.
            string check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok")
                throw new InvalidDataException($"quick_check: {check}");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS settings (" +
                "store INTEGER NOT NULL, key TEXT NOT NULL, type INTEGER NOT NULL, value ANY, " +
                "PRIMARY KEY (store, key)) STRICT, WITHOUT ROWID");
            var rows = ReadRows(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            // With WAL, NORMAL commits land in the WAL file before the call returns, so a killed process
            // loses nothing it was told was written; only a power cut can lose the last commits, which we accept.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new SettingsTable(connection, path, persistent, rows);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite deletes a -wal beside a file it cannot make sense of, so garbage is caught before SQLite sees it
    // and the whole set goes aside intact.
    private static void CheckHeader(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
            return;
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        using (var stream = file.OpenRead())
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(SqliteHeader))
                throw new InvalidDataException("file is not a database");
        }
    }

    private static List<StoredRow> ReadRows(SqliteConnection connection)
    {
        var rows = new List<StoredRow>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT store, key, type, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(new StoredRow(reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2), reader.GetValue(3)));
        return rows;
    }

    // A file SQLite cannot read as a database, or whose settings table is not ours, is damage; a locked,
    // read-only or full disk is not, and must never cost the player a healthy save by being moved aside.
    private static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException s => (s.SqliteErrorCode & 0xFF) is SqliteError or SqliteCorrupt or SqliteNotADatabase,
        _ => false,
    };

    private static bool IsUnavailable(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    private static SettingsTable InMemory(string path, string reason, Action<LogLevel, string> log, SaveNotices notices)
    {
        log(LogLevel.Warning, $"Settings: cannot open {path} ({reason}); settings will not be saved this session.");
        notices.Add(new SaveNotice(SaveTrouble.SaveUnavailable, path, Detail: reason));
        return Connect(InMemoryDataSource, path);
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar()) ?? "";
    }
}

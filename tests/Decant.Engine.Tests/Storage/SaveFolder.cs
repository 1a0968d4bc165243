using Microsoft.Data.Sqlite;

namespace Decant.Engine.Tests.Storage;

/// <summary>A fresh data folder in the temp directory, with the log lines of every save opened in it.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Path = Directory.CreateTempSubdirectory("decant-save-").FullName;
    }

    public string Path { get; }

    public List<string> Log { get; } = [];

    public List<string> Warnings { get; } = [];

    public string DatabasePath => System.IO.Path.Combine(Path, SqliteSettingsDatabase.DatabaseFileName);

    public string KeyPath => System.IO.Path.Combine(Path, SqliteSettingsDatabase.KeyFileName);

    public SqliteSettingsDatabase Open(TimeProvider? time = null) => new(Path, Write, time);

    private void Write(LogLevel level, string text)
    {
        Log.Add(text);
        if (level == LogLevel.Warning)
            Warnings.Add(text);
    }

    /// <summary>Runs SQL straight against save.db, the way someone editing their save would.</summary>
    public void Raw(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    public byte[] RawBlob(long store, string key)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE store = $store AND key = $key";
        command.Parameters.AddWithValue("$store", store);
        command.Parameters.AddWithValue("$key", key);
        return (byte[])command.ExecuteScalar()!;
    }

    public int LogLinesAbout(string key) => Log.Count(line => line.Contains($"'{key}'", StringComparison.Ordinal));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process killed a moment ago may still hold a handle; the temp folder is cleaned eventually.
        }
    }
}

namespace Decant.Engine;

/// <summary>
/// The player's save: one SQLite file, save.db, holding the protected and the plain settings store,
/// with the install key for protected values in save.key beside it. Used from the main thread,
/// like the rest of the engine.
/// </summary>
public sealed class SqliteSettingsDatabase : IDisposable
{
    public const string DatabaseFileName = "save.db";
    public const string KeyFileName = "save.key";

    private readonly SettingsTable table;
    private readonly ValueSealer sealer;

    /// <summary>Opens (or starts) the save in <paramref name="dataFolder"/>. Never throws for a damaged save; it says what it did on <paramref name="log"/>.</summary>
    public SqliteSettingsDatabase(string dataFolder, Action<string> log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        time ??= TimeProvider.System;
        Directory.CreateDirectory(dataFolder);
        DatabasePath = Path.Combine(dataFolder, DatabaseFileName);
        KeyPath = Path.Combine(dataFolder, KeyFileName);

        sealer = new ValueSealer(InstallKey.LoadOrCreate(KeyPath, log, time));
        table = SettingsTable.Open(DatabasePath, log, time);
        var plain = new SqliteSettingsStore(table, SettingsTable.PlainStore, null, log);
        var @protected = new SqliteSettingsStore(table, SettingsTable.ProtectedStore, sealer, log);
        foreach (var row in table.Rows)
        {
            switch (row.Store)
            {
                case SettingsTable.PlainStore: plain.Load(row); break;
                case SettingsTable.ProtectedStore: @protected.Load(row); break;
                default: log($"Settings: ignoring setting '{row.Key}' of unknown store {row.Store}."); break;
            }
        }
        Plain = plain;
        Protected = @protected;
    }

    public string DatabasePath { get; }

    public string KeyPath { get; }

    /// <summary>Settings the player must not edit: purchases, currencies, advert progress.</summary>
    public ISettingsStore Protected { get; }

    /// <summary>Everything else: options, tutorial flags, the last screen seen.</summary>
    public ISettingsStore Plain { get; }

    /// <summary>False when save.db could not be opened at all and this session's settings will not be kept.</summary>
    public bool IsPersistent => table.IsPersistent;

    public void Dispose()
    {
        table.Dispose();
        sealer.Dispose();
    }
}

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

    /// <summary>
    /// Opens (or starts) the save in <paramref name="dataFolder"/>. Never throws for a damaged save; it says
    /// what it did on <paramref name="log"/>, and what the player should hear about in <see cref="Notices"/>.
    /// </summary>
    public SqliteSettingsDatabase(string dataFolder, Action<LogLevel, string> log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        time ??= TimeProvider.System;
        Directory.CreateDirectory(dataFolder);
        DatabasePath = Path.Combine(dataFolder, DatabaseFileName);
        KeyPath = Path.Combine(dataFolder, KeyFileName);

        var key = InstallKey.LoadOrCreate(KeyPath, log, time);
        if (!key.IsPersistent)
            Notices.Add(new SaveNotice(SaveTrouble.KeyUnreadable, KeyPath));
        sealer = new ValueSealer(key.Bytes);
        table = SettingsTable.Open(DatabasePath, log, Notices, time);
        var plain = new SqliteSettingsStore(table, SettingsTable.PlainStore, null, persistent: true, log, Notices);
        var @protected = new SqliteSettingsStore(table, SettingsTable.ProtectedStore, sealer, key.IsPersistent, log, Notices);
        int unopened = 0;
        foreach (var row in table.Rows)
        {
            switch (row.Store)
            {
                case SettingsTable.PlainStore: plain.Load(row); break;
                // Without the real key nothing opens, and saying so for every row would bury the one line that matters.
                case SettingsTable.ProtectedStore when key.IsPersistent: unopened += @protected.Load(row) ? 0 : 1; break;
                case SettingsTable.ProtectedStore: break;
                default: log(LogLevel.Warning, $"Settings: ignoring setting '{row.Key}' of unknown store {row.Store}."); break;
            }
        }
        if (key.IsNew && unopened > 0)
        {
            log(LogLevel.Warning, $"Settings: {unopened} protected settings were sealed under an install key that is gone; they read as missing.");
            Notices.Add(new SaveNotice(SaveTrouble.KeyLost, KeyPath, key.KeptAt, $"{unopened} saved values could not be opened"));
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

    /// <summary>What went wrong with the save this session that the player should be told.</summary>
    public SaveNotices Notices { get; } = new();

    public void Dispose()
    {
        table.Dispose();
        sealer.Dispose();
    }
}

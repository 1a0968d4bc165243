using Microsoft.Data.Sqlite;

namespace Decant.Engine;

/// <summary>
/// One store inside save.db: reads come from the cache filled at open, and every write goes to the
/// database before the cache changes. With a sealer it is the protected store. A store that must not
/// write (its install key cannot be read) keeps its values in the cache only.
/// </summary>
internal sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly SettingsCache cache = new();
    private readonly SettingsTable table;
    private readonly long store;
    private readonly ValueSealer? sealer;
    private readonly bool persistent;
    private readonly Action<LogLevel, string> log;
    private readonly SaveNotices notices;

    public SqliteSettingsStore(SettingsTable table, long store, ValueSealer? sealer, bool persistent, Action<LogLevel, string> log, SaveNotices notices)
    {
        this.table = table;
        this.store = store;
        this.sealer = sealer;
        this.persistent = persistent;
        this.log = log;
        this.notices = notices;
    }

    private string Name => sealer is null ? "plain" : "protected";

    /// <summary>Takes one row into the cache; a row that cannot be read is logged here, once, and then reads as missing.</summary>
    public bool Load(StoredRow row)
    {
        SettingValue value = default;
        bool readable = sealer is null
            ? SettingValue.TryFromColumn(row.Type, row.Value, out value)
            : row.Value is byte[] blob && sealer.TryOpen(row.Key, row.Type, blob, out value);
        if (readable)
            cache.Set(row.Key, value);
        else
            log(LogLevel.Warning, sealer is null
                ? $"Settings: {Name} setting '{row.Key}' is unreadable (type {row.Type}); it reads as missing."
                : $"Settings: {Name} setting '{row.Key}' failed to open (altered, or sealed under another install key); it reads as missing.");
        return readable;
    }

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(Checked(key), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(Checked(key), defaultValue);

    public string GetString(string key, string defaultValue = "") => cache.GetString(Checked(key), defaultValue);

    public void SetInt(string key, int value) => Set(Checked(key), SettingValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(Checked(key), SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(Checked(key), SettingValue.FromString(value));
    }

    public bool HasKey(string key) => cache.HasKey(Checked(key));

    public void DeleteKey(string key)
    {
        Checked(key);
        if (persistent)
        {
            try
            {
                // Also clears a row that failed to load and so never reached the cache.
                table.Delete(store, key);
            }
            catch (SqliteException e)
            {
                Unsaved(key, e);
            }
        }
        cache.Remove(key);
    }

    private void Set(string key, SettingValue value)
    {
        if (persistent)
        {
            object column = sealer is null ? value.ToColumn() : sealer.Seal(key, value);
            try
            {
                table.Upsert(store, key, value.Type, column);
            }
            catch (SqliteException e)
            {
                Unsaved(key, e);
            }
        }
        cache.Set(key, value);
    }

    // A full or vanished disk must not stop the game mid-frame: the session keeps the value, the log says it
    // was not saved, and the player hears of it once.
    private void Unsaved(string key, SqliteException e)
    {
        log(LogLevel.Warning, $"Settings: could not save {Name} setting '{key}' ({e.Message}).");
        notices.Add(new SaveNotice(SaveTrouble.WriteFailed, table.Path, Detail: e.Message));
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}

/*
 * Passes each settings operation to a private SettingsCache, wrapping written values in a
 * SettingValue of the matching type. Keys go through Checked first, so a null key throws before
 * the cache is touched.
 */
namespace Decant.Engine;

/// <summary>A settings store that keeps nothing beyond its own lifetime; for tests and tools.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly SettingsCache cache = new();

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(Checked(key), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(Checked(key), defaultValue);

    public string GetString(string key, string defaultValue = "") => cache.GetString(Checked(key), defaultValue);

    public void SetInt(string key, int value) => cache.Set(Checked(key), SettingValue.FromInt(value));

    public void SetFloat(string key, float value) => cache.Set(Checked(key), SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        // Checked before the key, so when both are null the exception names the value.
        ArgumentNullException.ThrowIfNull(value);
        cache.Set(Checked(key), SettingValue.FromString(value));
    }

    public bool HasKey(string key) => cache.HasKey(Checked(key));

    public void DeleteKey(string key) => cache.Remove(Checked(key));

    /// <summary>
    /// Returns the key so the check fits inside each one-line member; an empty key passes.
    /// </summary>
    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}

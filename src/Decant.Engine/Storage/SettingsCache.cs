namespace Decant.Engine;

/// <summary>
/// The typed lookup both store kinds read from. A key read as another type than it was written with
/// reads as the caller's default, as players' saves from other engines expect.
/// </summary>
internal sealed class SettingsCache
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? v.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Type == SettingType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Type == SettingType.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Set(string key, SettingValue value) => values[key] = value;

    public bool Remove(string key) => values.Remove(key);
}

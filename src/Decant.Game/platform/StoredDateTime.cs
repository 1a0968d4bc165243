using System.Globalization;

namespace Decant.Game.Platform;

/// <summary>
/// Date-times kept in a settings store as text. They are written in the invariant round-trip form, so a
/// change of the device's regional settings cannot make them unreadable; texts written by older builds in
/// the device's own regional form are still read. A local time is written without a zone, as the wall-clock
/// time it is.
/// </summary>
public static class StoredDateTime
{
    public static string Format(DateTime value)
    {
        if (value.Kind == DateTimeKind.Local) value = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
        return value.ToString("o", CultureInfo.InvariantCulture);
    }

    public static void Write(ISettingsStore store, string key, DateTime value) => store.SetString(key, Format(value));

    /// <summary>The stored time, or none when the key is missing, empty or holds a text that is not a date-time (logged).</summary>
    public static DateTime? Read(ISettingsStore store, string key)
    {
        string text = store.GetString(key, "");
        if (text.Length == 0) return null;
        if (TryParse(text, out var value)) return value;
        string shown = text.Length > 40 ? text[..40] + "…" : text;
        Debug.LogWarning($"Stored date-time \"{key}\" could not be read (\"{shown}\"); it counts as missing");
        return null;
    }

    public static bool TryParse(string text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value))
            return true;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
    }
}

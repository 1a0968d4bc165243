using System.Globalization;
using System.Text.Json;

namespace Decant.Game.Network;

/// <summary>
/// Reads the time endpoint's body into the time it tells. Anything that is not a time record with a
/// date-time in it is refused with a <see cref="FormatException"/> saying why.
/// </summary>
internal static class TimeReply
{
    // Members match by their exact names; missing ones keep their defaults and extra ones are skipped.
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    private static readonly string[] s_formats =
    [
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd'T'HH:mm:ssK",
        "yyyy-MM-dd'T'HH:mmK",
    ];

    public static DateTime Read(string body)
    {
        RealTime? record;
        try
        {
            record = JsonSerializer.Deserialize<RealTime>(body, s_options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"the reply is not a time record ({e.Message})");
        }
        if (record is null) throw new FormatException("the reply is not a JSON object");
        if (string.IsNullOrEmpty(record.dateTime)) throw new FormatException("the reply has no dateTime");
        return ParseDateTime(record.dateTime)
            ?? throw new FormatException($"the reply's dateTime \"{Shorten(record.dateTime)}\" is not a date and time");
    }

    /// <summary>The clock time as written, with no conversion between zones (an offset, if any, is dropped).</summary>
    public static DateTime? ParseDateTime(string text) =>
        DateTimeOffset.TryParseExact(text, s_formats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed)
            ? parsed.DateTime
            : null;

    // A log line quotes a bad reply, but never the whole of a long one.
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}

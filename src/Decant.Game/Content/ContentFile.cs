using System.Text.Json;

namespace Decant.Game.Content;

/// <summary>Reads one content file into its record, turning every way it can fail into a <see cref="ContentException"/>.</summary>
public static class ContentFile
{
    public static T Read<T>(string path) where T : class => Read<T>(path, ContentJson.Options);

    /// <summary>Reads with options of the caller's, for files that name assets and so need converters of their own.</summary>
    public static T Read<T>(string path, JsonSerializerOptions options) where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"cannot be read ({e.Message})", e);
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, options)
                ?? throw new ContentException(path, "", "holds null instead of an object");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, EntryOf(e.Path), Describe(e), e);
        }
    }

    /// <summary>The file's bytes, a failure to read them as a <see cref="ContentException"/>.</summary>
    public static byte[] ReadBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"cannot be read ({e.Message})", e);
        }
    }

    public static ContentException Broken(string path, List<ContentFault> faults)
    {
        ContentFault first = faults[0];
        string more = faults.Count > 1 ? $" (and {faults.Count - 1} more faults)" : "";
        return new ContentException(path, first.Entry, first.Fault + more);
    }

    // "$.hard_levels[812].numberOfBottlesOnlevel[3]" names the entry the way the invariant checks do.
    private static string EntryOf(string? jsonPath) =>
        jsonPath is null or "$" ? "" : jsonPath.StartsWith("$.", StringComparison.Ordinal) ? jsonPath[2..] : jsonPath;

    private static string Describe(JsonException e)
    {
        // The serializer appends its own "Path: ... | LineNumber: ..." to messages; the entry already says where.
        string message = e.Message.StartsWith("Duplicate propert", StringComparison.Ordinal) ? "is given more than once" : e.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        return e.LineNumber is long line ? $"{message} (line {line + 1})" : message;
    }
}

/*
 * Converts colours to and from hex text for the shared content options, rejecting anything Color
 * cannot parse with a message that shows what was found.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Decant.Game.Content;

/// <summary>Colours are written as "#RRGGBBAA" text, which is what an author edits and a diff shows.</summary>
public sealed class ColorHexConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Only a string token is read as text; GetString would throw its own, less helpful
        // exception on a number.
        string? text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (!Color.TryParseHex(text, out Color color))
            throw new JsonException($"a colour must be \"#RRGGBBAA\" text, found {Describe(ref reader, text)}");
        return color;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());

    /// <summary>
    /// Bad text is quoted as written, while another token is named by its kind, so 5 is reported as
    /// "number".
    /// </summary>
    private static string Describe(ref Utf8JsonReader reader, string? text) =>
        text is not null ? $"\"{text}\"" : reader.TokenType.ToString().ToLowerInvariant();
}

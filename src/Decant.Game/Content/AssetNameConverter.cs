/*
 * Lets JSON refer to engine assets by catalogue name, looking the name up when reading and the
 * asset's recorded name when writing. Failures are JsonExceptions, which ContentFile.Read turns
 * into a ContentException carrying the entry's path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Decant.Game.Content;

/// <summary>Reads an asset written as its catalogue name; an unknown name is a load error at that entry.</summary>
public sealed class AssetNameConverter<T>(GameAssets assets) : JsonConverter<T> where T : class
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string kind = GameAssets.KindOf<T>();
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"a {kind} is written as its name, found {reader.TokenType.ToString().ToLowerInvariant()}");
        string name = reader.GetString()!;
        // The lookup also fails when the name belongs to another kind, so a sprite's name given
        // for a prefab reports that no such prefab exists.
        return assets.TryGet<T>(name, out var asset) ? asset : throw new JsonException($"no {kind} named \"{name}\"");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (!assets.TryGetName(value, out var name))
            throw new JsonException($"this {GameAssets.KindOf<T>()} is not in the catalogue and has no name to write");
        writer.WriteStringValue(name);
    }
}

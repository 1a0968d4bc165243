using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>
/// The one set of JSON options for content files. The records keep their design as public fields; unknown
/// members are refused so a misspelt field name is a load error rather than a silently missing value, and a
/// member given twice is refused rather than the last one quietly winning.
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OmitBottleDefaults } },
        };
        options.Converters.Add(new ColorHexConverter());
        options.MakeReadOnly();
        return options;
    }

    // Bottles are most of levels.json: leaving out an empty label and a full count (the record's own
    // defaults, so reading gives them back) keeps the committed file about a third smaller.
    private static void OmitBottleDefaults(JsonTypeInfo info)
    {
        if (info.Type != typeof(Bottle)) return;
        foreach (JsonPropertyInfo property in info.Properties)
        {
            if (property.Name == nameof(Bottle.Bottlename))
                property.ShouldSerialize = (_, value) => value is string { Length: > 0 };
            else if (property.Name == nameof(Bottle.numberOfColorsInBottle))
                property.ShouldSerialize = (_, value) => value is not PourRule.Capacity;
        }
    }
}

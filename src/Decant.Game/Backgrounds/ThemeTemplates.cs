/*
 * Builds a Prefab from one JSON template in two stages. Load reads the file and picks the builder
 * for its kind; the builder checks what that kind needs and paints every sprite at once. It then
 * hands Prefab a callback that only assembles objects from those finished sprites. Anything slow
 * or able to reject the file therefore belongs before the callback, not inside it. Tile and
 * SpriteTemplate follow the same split for the smaller templates nested in platform rows and
 * parallax layers.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Decant.Game.Art;
using Decant.Game.Content;

namespace Decant.Game.Backgrounds;

/// <summary>
/// Turns a theme template file (a parallax, a platform row or a vehicle) into an object template. Runs off
/// the main thread: it reads, parses and paints every picture, so the template only needs uploading.
/// </summary>
public static class ThemeTemplates
{
    public const string FollowTag = "tag_ObjToFollow";

    /// <summary>
    /// Copying the shared options gives a set that can still be changed and keeps their colour
    /// converter, field handling and refusal of unknown members. The initializer adds to the copied
    /// converter list rather than replacing it. Enum values must be names, so "kind": 1 is a load
    /// error.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(ContentJson.Options)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>
    /// The key is both the path under the folder and the file name shown in faults. A file that
    /// leaves out "kind" gets the enum's first value and is treated as a parallax.
    /// </summary>
    public static Prefab Load(string folder, string key)
    {
        var file = Read(folder, key);
        return file.kind switch
        {
            ThemeTemplateKind.parallax => Parallax(file, key),
            ThemeTemplateKind.platforms => Platforms(file, key),
            ThemeTemplateKind.vehicle => Vehicle(file, key),
            _ => throw new ContentException(key, "kind", $"\"{file.kind}\" is not a template kind"),
        };
    }

    public static ThemeTemplateFile Read(string folder, string key)
    {
        string root = Path.GetFullPath(folder);
        // GetFullPath collapses ".." before the comparison: under /game/content the key
        // "../x.json" becomes /game/x.json and is refused. The separator added to the prefix also
        // keeps a sibling such as /game/content2 from matching.
        string path = Path.GetFullPath(Path.Combine(root, key));
        // Keys come from the content, but a key still may not reach outside the content folder.
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ContentException(key, "", "is outside the content folder");
        return ContentFile.Read<ThemeTemplateFile>(path, Options);
    }

    private static Prefab Parallax(ThemeTemplateFile f, string key)
    {
        if (f.layers.Count == 0 || f.layers.Exists(l => l.sprites.Count == 0)) throw new ContentException(key, "layers", "every layer needs a sprite");
        // Offsets are paired with layers by index, so too few are refused, while extra ones are
        // accepted. The plain variant ignores them altogether.
        if (f.variant != ParallaxVariant.plain && f.offsets.Count < f.layers.Count) throw new ContentException(key, "offsets", "needs one offset per layer");
        // ToArray forces the painting to happen here; left lazy, the query would paint inside the
        // callback. Each sprite of a layer gets that layer's sorting order.
        var layers = f.layers.Select(l => (l, l.sprites.Select(s => SpriteTemplate(s, l.order)).ToArray())).ToArray();
        return new Prefab(f.name, root =>
        {
            BackgroundParalax parallax = f.variant switch
            {
                ParallaxVariant.miami => root.AddComponent<MiamiIslandsParallax>().With(p => p.offsets = [.. f.offsets]),
                ParallaxVariant.secret => root.AddComponent<SecretIslandParallax>().With(p => p.offsets = [.. f.offsets]),
                _ => root.AddComponent<BackgroundParalax>(),
            };
            parallax.startSensitivity = f.startSensitivity;
            parallax.endSensitivity = f.endSensitivity;
            // The array keeps the file's layer order, which the offsets rely on. Enumerating the
            // query is also what creates the layer objects under the root.
            parallax.backgrounds = layers.Select((layer, k) =>
            {
                var t = new GameObject("Layer " + k, root.transform).transform;
                t.localPosition = new Vector3(0f, layer.l.y, 0f);
                foreach (var s in layer.Item2) Object.Instantiate(s, t);
                return t;
            }).ToArray();
        });
    }

    private static Prefab Platforms(ThemeTemplateFile f, string key)
    {
        if (f.tiles.Count == 0) throw new ContentException(key, "tiles", "needs a tile");
        var tiles = f.tiles.Select(t => Tile(t, f.order)).ToArray();
        return new Prefab(f.name, root =>
        {
            var spawn = root.AddComponent<EndlessPlatformSpawn>();
            spawn.platforms = tiles.Select((t, i) =>
            {
                var copy = Object.Instantiate(t.Prefab, root.transform);
                // The tile template does not carry its height, so it is set on the copy.
                copy.transform.localPosition = new Vector3(0f, t.Y, 0f);
                // Hidden from the start, so its props never take their one decision as templates.
                copy.SetActive(false);
                return copy.transform;
            }).ToArray();
        });
    }

    /// <summary>
    /// Returns the tile's height beside its template, because the template builds only the sprite
    /// and its props.
    /// </summary>
    private static (Prefab Prefab, float Y) Tile(ThemeTileFile tile, int order)
    {
        var sprite = ThemePainter.Sprite(tile.art);
        var props = tile.props.Select(p => (p, ThemePainter.Sprite(p.art))).ToArray();
        return (new Prefab("Tile " + tile.art.painter, r =>
        {
            var sr = r.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingOrder = order;
            foreach (var (p, s) in props)
            {
                var prop = new GameObject("Prop " + p.art.painter, r.transform);
                prop.transform.localPosition = new Vector3(p.x, p.y, 0f);
                var psr = prop.AddComponent<SpriteRenderer>();
                psr.sprite = s;
                // A prop sorts relative to its tile: with the default order -80 and offset 1 it is
                // drawn at -79.
                psr.sortingOrder = order + p.orderOffset;
                var spawn = prop.AddComponent<RandomPropSpawn>();
                spawn.layer = p.layer;
                spawn.minSpawnDistance = p.minSpawnDistance;
                spawn.spawnProbability = p.spawnProbability;
            }
        }), tile.y);
    }

    private static Prefab Vehicle(ThemeTemplateFile f, string key)
    {
        // Only the body is required; an empty wheel list gives a vehicle without wheels.
        if (f.body is null) throw new ContentException(key, "body", "is missing");
        var body = ThemePainter.Sprite(f.body);
        var wheels = f.wheels.Select(w => (w, ThemePainter.Sprite(w.art))).ToArray();
        return new Prefab(f.name, root =>
        {
            root.tag = FollowTag;
            root.transform.localPosition = new Vector3(f.x, f.y, 0f);
            var sr = root.AddComponent<SpriteRenderer>();
            sr.sprite = body;
            sr.sortingOrder = f.order;
            var car = root.AddComponent<CarMoveForward>();
            car.accelerationTime = f.accelerationTime;
            car.wheels = wheels.Select(w =>
            {
                // Wheels are children of the body, so their file positions are offsets from its
                // pivot and they travel with it.
                var wheel = new GameObject("Wheel", root.transform);
                wheel.transform.localPosition = new Vector3(w.w.x, w.w.y, 0f);
                var wsr = wheel.AddComponent<SpriteRenderer>();
                wsr.sprite = w.Item2;
                wsr.sortingOrder = f.order + 1;
                return wheel.transform;
            }).ToArray();
        });
    }

    private static Prefab SpriteTemplate(ThemeArtRecipe recipe, int order)
    {
        var sprite = ThemePainter.Sprite(recipe);
        return new Prefab("Sprite " + recipe.painter, r =>
        {
            var sr = r.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingOrder = order;
        });
    }

    /// <summary>
    /// Returns the same instance it changed, so a component can be added and configured within one
    /// switch arm.
    /// </summary>
    private static T With<T>(this T t, Action<T> set)
    {
        set(t);
        return t;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Decant.Game.Content;

/// <summary>
/// The engine assets that content files name: prefabs, sprites, materials and sounds, all made by code.
/// Settings files refer to them by these names, so an author edits text and the art stays in code.
/// </summary>
public sealed class GameAssets
{
    private readonly Dictionary<string, object> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _names = new(ReferenceEqualityComparer.Instance);

    public GameAssets Add(string name, Prefab prefab) => Put(name, prefab);
    public GameAssets Add(string name, Sprite sprite) => Put(name, sprite);
    public GameAssets Add(string name, Material material) => Put(name, material);
    public GameAssets Add(string name, AudioClip clip) => Put(name, clip);

    public IEnumerable<string> Names => _byName.Keys;

    public bool TryGet<T>(string name, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = _byName.TryGetValue(name, out var found) ? found as T : null;
        return asset is not null;
    }

    public T Get<T>(string name) where T : class =>
        TryGet<T>(name, out var asset) ? asset : throw new KeyNotFoundException($"no {KindOf<T>()} named \"{name}\"");

    public bool TryGetName(object asset, [NotNullWhen(true)] out string? name) => _names.TryGetValue(asset, out name);

    /// <summary>How faults name the kind: "prefab", "sprite", "material", "audio clip".</summary>
    public static string KindOf<T>() => typeof(T) == typeof(AudioClip) ? "audio clip" : typeof(T).Name.ToLowerInvariant();

    private GameAssets Put(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!_byName.TryAdd(name, asset)) throw new ArgumentException($"an asset named \"{name}\" is already in the catalogue", nameof(name));
        _names[asset] = name;
        return this;
    }
}

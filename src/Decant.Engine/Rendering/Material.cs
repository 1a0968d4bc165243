/*
 * Keeps shader properties in one dictionary per kind, with the shader fixed at construction.
 * Setters write a value and raise Version, which lets a reader detect changes by comparing
 * numbers. Getters return a default for a missing name, and the property views expose the same
 * dictionaries for reading without copying them.
 */
namespace Decant.Engine;

/// <summary>A shader name and its named properties. <c>new Material(m)</c> copies every property.</summary>
public sealed class Material
{
    public const string DefaultShader = "Sprites/Default";

    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Vector4> _vectors = new();
    private readonly Dictionary<string, Texture> _textures = new();

    public string name { get; set; }
    public string shader { get; }

    /// <summary>Bumped on every change, so hosts can skip re-sending unchanged uniforms.</summary>
    public int Version { get; private set; }

    public Material(string shader, string? name = null)
    {
        this.shader = shader;
        this.name = name ?? shader;
    }

    /// <summary>
    /// The copy gets its own dictionaries, so later sets on either material do not affect the
    /// other, but the Texture objects are shared. Writing the dictionaries directly leaves the
    /// copy's Version at 0.
    /// </summary>
    public Material(Material source) : this(source.shader, source.name)
    {
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    /// <summary>
    /// Version rises even when the value is unchanged.
    /// </summary>
    public void SetFloat(string property, float value) { _floats[property] = value; Version++; }
    /// <summary>
    /// A missing property and one set to 0 look the same here; HasProperty tells them apart.
    /// </summary>
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;
    public void SetColor(string property, Color value) { _colors[property] = value; Version++; }
    public Color GetColor(string property) => _colors.TryGetValue(property, out var v) ? v : Color.clear;
    public void SetVector(string property, Vector4 value) { _vectors[property] = value; Version++; }
    public Vector4 GetVector(string property) => _vectors.TryGetValue(property, out var v) ? v : Vector4.Zero;
    public void SetTexture(string property, Texture? value)
    {
        // Null removes the entry, so HasProperty stops reporting it and Textures holds no null
        // values.
        if (value is null) _textures.Remove(property); else _textures[property] = value;
        Version++;
    }
    public Texture? GetTexture(string property) => _textures.TryGetValue(property, out var v) ? v : null;

    /// <summary>
    /// The kinds have separate names, so one name can exist as both a float and a colour.
    /// </summary>
    public bool HasProperty(string property) =>
        _floats.ContainsKey(property) || _colors.ContainsKey(property) || _vectors.ContainsKey(property) || _textures.ContainsKey(property);

    // Read-only views that a renderer can walk every frame without allocating an enumerator.
    public ReadOnlyProperties<float> Floats => new(_floats);
    /// <summary>
    /// The view is live: adding a property while walking it makes the enumerator throw.
    /// </summary>
    public ReadOnlyProperties<Color> Colors => new(_colors);
    public ReadOnlyProperties<Vector4> Vectors => new(_vectors);
    public ReadOnlyProperties<Texture> Textures => new(_textures);
}

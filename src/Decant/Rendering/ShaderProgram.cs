/*
 * Wraps a compiled Raylib shader and turns a material's properties into uniform calls. Apply
 * writes the declared properties first, then whatever else the material holds, then the quad's
 * shape and the clock. Uniform values stay in the GL program between draws, so declared properties
 * are written even when the material is null or leaves them unset. Locations come from the cache
 * in Location, where -1 marks a name the shader lacks, and writes to those are skipped.
 */
using Raylib_cs;
using Material = Decant.Engine.Material;
using Color = Decant.Engine.Color;

namespace Decant.Host.Rendering;

/// <summary>One compiled shader: its uniform locations, and how a material's properties reach them.</summary>
public sealed class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly UniformDefault[] _defaults;
    // "_MainTex" tells the shader whether it is bound through "_HasMainTex"; the names are made once.
    private readonly string?[] _hasNames;
    private readonly int _uvRect, _pivot, _size, _angle, _time;
    private readonly bool _owned;
    private readonly bool _hasSampler;

    public ShaderProgram(string name, Shader shader, UniformDefault[] defaults, bool owned)
    {
        Name = name;
        Shader = shader;
        _defaults = defaults;
        // Runs parallel to _defaults, with null where the entry is not a sampler, so Apply can use
        // one index for both. "_NoiseTex" loses its leading underscore and becomes "_HasNoiseTex".
        _hasNames = Array.ConvertAll(defaults, d => d.Kind == UniformKind.Sampler ? "_Has" + d.Name.TrimStart('_') : null);
        _hasSampler = Array.Exists(defaults, d => d.Kind == UniformKind.Sampler);
        _owned = owned;
        // These locations cannot change once the shader is linked. A uniform the GLSL never uses
        // is dropped by the compiler and also gives -1, which turns off the matching write in
        // Apply and its part in UsesShape.
        _uvRect = Location("_UvRect");
        _pivot = Location("_Pivot");
        _size = Location("_WorldSize");
        _angle = Location("_WorldAngle");
        _time = Location("_Time");
    }

    public string Name { get; }
    public Shader Shader { get; }

    /// <summary>True when the shader reads the quad's shape, so every quad needs its own uniforms.</summary>
    public bool UsesShape => _uvRect >= 0 || _pivot >= 0 || _size >= 0 || _angle >= 0;

    /// <summary>Samplers are bound per batch by Raylib, so a textured material cannot share a batch.</summary>
    public bool BindsTextures(Material? material) =>
        _hasSampler || (material?.Textures.Count ?? 0) > 0;

    /// <summary>Sets every known property (from the material, else its default) and the quad's shape.</summary>
    public void Apply(Material? material, in ShapeUniforms shape, TextureCache textures)
    {
        for (int i = 0; i < _defaults.Length; i++)
        {
            var d = _defaults[i];
            switch (d.Kind)
            {
                case UniformKind.Float:
                    // A float default sits in the X of its vector: 0.25 is stored as (0.25, 0, 0,
                    // 0).
                    SetFloat(d.Name, material is not null && material.Floats.TryGetValue(d.Name, out var f) ? f : d.Value.X);
                    break;
                case UniformKind.Vector4:
                    // Only a missing property falls back to the default; a stored zero vector is
                    // kept, because VectorOf returns null just for absent names.
                    SetVector(d.Name, material is null ? d.Value : VectorOf(material, d.Name) ?? d.Value);
                    break;
                case UniformKind.Sampler:
                    var texture = material?.GetTexture(d.Name);
                    // The flag is written both ways, since a 1 left by an earlier material would
                    // claim a texture this one does not have.
                    SetFloat(_hasNames[i]!, texture is null ? 0f : 1f);
                    if (texture is not null) SetTexture(d.Name, textures.Get(texture));
                    break;
            }
        }
        if (material is not null)
        {
            // Undeclared properties pass straight through by name. The check ignores kind, so a
            // name declared as a float but stored among the vectors is not sent. Undeclared
            // textures get no "_Has" flag.
            foreach (var (name, value) in material.Floats) if (!IsDeclared(name)) SetFloat(name, value);
            foreach (var (name, value) in material.Colors) if (!IsDeclared(name)) SetVector(name, ToVector(value));
            foreach (var (name, value) in material.Vectors) if (!IsDeclared(name)) SetVector(name, value);
            foreach (var (name, value) in material.Textures) if (!IsDeclared(name)) SetTexture(name, textures.Get(value));
        }
        if (_uvRect >= 0) Raylib.SetShaderValue(Shader, _uvRect, shape.UvRect, ShaderUniformDataType.Vec4);
        if (_pivot >= 0) Raylib.SetShaderValue(Shader, _pivot, shape.Pivot, ShaderUniformDataType.Vec2);
        if (_size >= 0) Raylib.SetShaderValue(Shader, _size, shape.Size, ShaderUniformDataType.Vec2);
        if (_angle >= 0) Raylib.SetShaderValue(Shader, _angle, shape.AngleDegrees, ShaderUniformDataType.Float);
        // Animated finishes read the clock; it changes every frame, so such quads never share a stale value.
        if (_time >= 0) Raylib.SetShaderValue(Shader, _time, (float)Raylib.GetTime(), ShaderUniformDataType.Float);
    }

    private bool IsDeclared(string name)
    {
        foreach (var d in _defaults) if (d.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Colors are searched before Vectors, so a name present in both takes its colour.
    /// </summary>
    private static Vector4? VectorOf(Material material, string name)
    {
        if (material.Colors.TryGetValue(name, out var c)) return ToVector(c);
        if (material.Vectors.TryGetValue(name, out var v)) return v;
        return null;
    }

    private static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);

    private void SetFloat(string name, float value)
    {
        int loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Float);
    }

    private void SetVector(string name, Vector4 value)
    {
        int loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    private void SetTexture(string name, Texture2D texture)
    {
        int loc = Location(name);
        if (loc >= 0) Raylib.SetShaderValueTexture(Shader, loc, texture);
    }

    /// <summary>
    /// A -1 answer is cached like any other, so a property the shader lacks costs one GL query
    /// rather than one per draw.
    /// </summary>
    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = loc;
        }
        return loc;
    }

    /// <summary>
    /// A shader passed in as not owned, such as Raylib's built-in one, must outlive this wrapper,
    /// so it is left loaded.
    /// </summary>
    public void Dispose()
    {
        if (_owned) Raylib.UnloadShader(Shader);
    }
}

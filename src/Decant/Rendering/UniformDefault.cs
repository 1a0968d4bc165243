namespace Decant.Host.Rendering;

/// <summary>A material property a shader knows, and the value it takes when a material leaves it unset.</summary>
public readonly record struct UniformDefault(string Name, UniformKind Kind, Vector4 Value = default)
{
    public static UniformDefault Float(string name, float value) => new(name, UniformKind.Float, new Vector4(value, 0, 0, 0));
    public static UniformDefault Vector(string name, Vector4 value) => new(name, UniformKind.Vector4, value);
    public static UniformDefault Sampler(string name) => new(name, UniformKind.Sampler);
}

/*
 * Lists, for each shader name, the fragment file to compile and the properties that have a
 * fallback value. ShaderLibrary walks All once in its constructor and hands each defaults array to
 * a ShaderProgram, which writes those properties on every Apply. A property missing from its list
 * still reaches the shader when a material sets it, but nothing resets it afterwards, so the next
 * material would draw with the old value.
 */
namespace Decant.Host.Rendering;

/// <summary>The shaders materials can name, their fragment sources and the defaults of their properties.</summary>
public static class ShaderDefinitions
{
    public const string Liquid = "Decant/Liquid";
    public const string Dissolve = "Decant/Dissolve";

    /// <summary>
    /// Names must be unique, because a repeated one would replace the earlier program in the
    /// library without unloading it. Fragment is the end of an embedded resource name and must
    /// match it exactly, including case.
    /// </summary>
    public static IReadOnlyList<(string Name, string Fragment, UniformDefault[] Defaults)> All { get; } =
    [
        (Material.DefaultShader, "sprite.fs", []),
        (Liquid, "liquid.fs",
        [
            UniformDefault.Vector("_C1", Vector4.Zero), UniformDefault.Vector("_C2", Vector4.Zero),
            UniformDefault.Vector("_C3", Vector4.Zero), UniformDefault.Vector("_C4", Vector4.Zero),
            UniformDefault.Float("_FillAmount", 0f),
            UniformDefault.Float("_LayerHeight", 0.25f),
            UniformDefault.Vector("_InnerFoamDistance", Vector4.Zero),
            UniformDefault.Float("_FoamThickness", 0.022f),
            UniformDefault.Float("_FoamBrightness", 0.38f),
            UniformDefault.Float("_Shading", 1f),
            UniformDefault.Float("_Gloss", 0f),
            UniformDefault.Float("_Glow", 0f),
            UniformDefault.Float("_Pastel", 0f),
            UniformDefault.Float("_Metallic", 0f),
            UniformDefault.Float("_Bubbles", 0f),
            UniformDefault.Vector("_Levels", Vector4.Zero),
            UniformDefault.Float("_UseLevels", 0f),
            UniformDefault.Float("_SymbolsOn", 0f),
            UniformDefault.Vector("_Symbols", new Vector4(-1f)),
            UniformDefault.Vector("_SymbolXY12", Vector4.Zero),
            UniformDefault.Vector("_SymbolXY34", Vector4.Zero),
            UniformDefault.Vector("_SymbolSize", Vector4.Zero),
        ]),
        (Dissolve, "dissolve.fs",
        [
            UniformDefault.Float("_Clip", 0f),
            UniformDefault.Sampler("_NoiseTex"),
            UniformDefault.Float("_NoiseScale", 1f),
            UniformDefault.Vector("_EdgeColor", new Vector4(1f, 0.62f, 0.25f, 1f)),
            UniformDefault.Float("_EdgeWidth", 0.06f),
        ]),
    ];
}

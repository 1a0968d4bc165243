/*
 * Builds one ShaderProgram per entry of ShaderDefinitions.All in the constructor, then answers
 * Resolve from a dictionary whenever something is drawn. A shader that fails to compile is logged
 * and left out, so its materials get Default instead. Construction compiles through GL, so
 * Raylib's window must be open first.
 */
using Decant.Host.Hosting;
using Raylib_cs;
using Material = Decant.Engine.Material;

namespace Decant.Host.Rendering;

/// <summary>Compiles the GLSL 330 shaders that materials name, once at start-up, and finds them by name.</summary>
public sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> _programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    private readonly HostLog _log;

    public ShaderLibrary(HostLog log)
    {
        _log = log;
        string vertex = ReadSource("sprite.vs");
        foreach (var (name, fragment, defaults) in ShaderDefinitions.All)
        {
            var shader = Raylib.LoadShaderFromMemory(vertex, ReadSource(fragment));
            // Raylib hands back its built-in shader when compilation fails, and that one passes
            // the validity check, so the id is compared too.
            if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            {
                _log.Error($"Shader '{name}' ({fragment}) did not compile; its materials draw as plain sprites.");
                continue;
            }
            _programs[name] = new ShaderProgram(name, shader, defaults, owned: true);
        }
        // The fallback wraps Raylib's own shader, so it is not owned. It also stays out of
        // _programs, which keeps IsCompiled false for the default name.
        Default = _programs.TryGetValue(Material.DefaultShader, out var sprite)
            ? sprite
            : new ShaderProgram(Material.DefaultShader, RaylibDefaultShader(), [], owned: false);
        _log.Info($"Shaders ready: {string.Join(", ", _programs.Keys)}.");
    }

    public ShaderProgram Default { get; }

    public bool IsCompiled(string name) => _programs.ContainsKey(name);

    public ShaderProgram Resolve(Material? material)
    {
        if (material is null) return Default;
        if (_programs.TryGetValue(material.shader, out var program)) return program;
        // Add returns true only the first time, which limits the warning to one per shader name
        // instead of one per draw.
        if (_reportedUnknown.Add(material.shader))
            _log.Warning($"No shader named '{material.shader}' (material '{material.name}'); drawing it as a plain sprite.");
        return Default;
    }

    private static unsafe Shader RaylibDefaultShader() => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    private static string ReadSource(string file)
    {
        // A missing resource throws out of the constructor, unlike a compile error, which is only
        // logged.
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream("Decant.Shaders." + file)
            ?? throw new InvalidOperationException($"The shader source {file} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values) program.Dispose();
        _programs.Clear();
    }
}

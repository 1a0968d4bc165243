using Raylib_cs;
using Material = Decant.Engine.Material;
using RColor = Raylib_cs.Color;

namespace Decant.Host.Rendering;

/// <summary>
/// Feeds quads and triangles to Raylib's batch and flushes it only when uniforms must change: a
/// shader reads its uniforms when the batch is drawn, so a quad with other values cannot share it.
/// </summary>
public sealed class DrawBatch
{
    private readonly TextureCache _textures;
    private ShaderProgram? _program;
    private Material? _material;
    private int _materialVersion;
    private ShapeUniforms _shape;
    private bool _bound;
    private bool _flushAfterDraw;

    public DrawBatch(TextureCache textures) => _textures = textures;

    public void Use(ShaderProgram program, Material? material, in ShapeUniforms shape)
    {
        if (_bound && program == _program && material == _material && (material?.Version ?? 0) == _materialVersion
            && (!program.UsesShape || shape == _shape))
            return;

        Rlgl.DrawRenderBatchActive();
        if (program != _program) Raylib.BeginShaderMode(program.Shader);
        program.Apply(material, shape, _textures);
        _program = program;
        _material = material;
        _materialVersion = material?.Version ?? 0;
        _shape = shape;
        _bound = true;
        _flushAfterDraw = program.BindsTextures(material);
    }

    public void Quad(uint textureId, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, RColor color)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        AfterDraw();
    }

    /// <summary>
    /// A triangle list with a colour per vertex (or one for all). Sent as quads with a repeated corner:
    /// Raylib's triangle mode always starts a draw on its blank texture.
    /// </summary>
    public void Triangles(uint textureId, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<RColor> colors)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 2 < points.Length; i += 3)
        {
            for (int k = 0; k < 4; k++)
            {
                int v = i + Math.Min(k, 2);
                var c = colors[colors.Length == 1 ? 0 : v];
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(uvs[v].X, uvs[v].Y);
                Rlgl.Vertex2f(points[v].X, points[v].Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        AfterDraw();
    }

    /// <summary>Raylib drops texture samplers after every batch, so a textured material draws one quad per batch.</summary>
    public void AfterDraw()
    {
        if (!_flushAfterDraw) return;
        Rlgl.DrawRenderBatchActive();
        _bound = false;
    }

    /// <summary>Draws what is pending and returns to Raylib's own shader.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_program is not null) Raylib.EndShaderMode();
        _program = null;
        _material = null;
        _bound = false;
    }
}

/*
 * Render opens the canvas, sets blending and culling, clears, draws the world and then the UI over
 * it, and finally undoes that state before closing the canvas. The sprite, line and image drawers
 * share one DrawBatch, so quads from different drawers can go out together while shader and
 * uniforms stay the same. SetClip keeps the active scissor in _clip and touches Raylib only when
 * it changes.
 */
using Decant.Host.Hosting;
using Decant.Host.Text;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Decant.Host.Rendering;

/// <summary>
/// Draws a frame's draw list into the canvas texture: the world through the main camera in sorting
/// order, then the UI commands in order, each clipped to its viewport when it has one.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly CanvasTarget _canvas;
    private readonly TextureCache _textures;
    private readonly DrawBatch _batch;
    private readonly SpriteDrawer _sprites;
    private readonly LineDrawer _lines;
    private readonly UiImageDrawer _images;
    private readonly UiTextDrawer _texts;
    private readonly ShaderLibrary _shaders;
    /// <summary>
    /// The scissor now in force, or null for none; it must change only together with Raylib's own
    /// state, in SetClip.
    /// </summary>
    private RectangleF? _clip;

    public RaylibRenderer(CanvasTarget canvas, TextureCache textures, ShaderLibrary shaders, FontSet fonts, RaylibTextMeasurer measurer)
    {
        _canvas = canvas;
        _textures = textures;
        _shaders = shaders;
        _batch = new DrawBatch(textures);
        _sprites = new SpriteDrawer(_batch, textures, shaders);
        _lines = new LineDrawer(_batch, shaders);
        _images = new UiImageDrawer(_batch, textures, shaders, canvas.Height);
        _texts = new UiTextDrawer(fonts, measurer, canvas.Height);
    }

    public void Render(DrawList frame)
    {
        _canvas.Begin();
        // Colour blends as usual, but alpha accumulates towards opaque so the canvas stays solid.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        // This mode uses the factors set above, so they have to be set first.
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Mirrored transforms turn quads around; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ColorConvert.ToRaylib(frame.ClearColor));

        if (frame.Camera is { } camera) DrawWorld(frame, camera);
        DrawUi(frame);

        // Draws what is still pending while the last clip, the blend mode and the canvas are in
        // force; ending any of them earlier would change those last quads.
        _batch.End();
        // Leaves _clip null, so the next frame's world is drawn unclipped.
        SetClip(null);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        _canvas.End();
        _textures.EndFrame();
    }

    private void DrawWorld(DrawList frame, Camera camera)
    {
        var center = camera.transform.position;
        // Keeps a zero or negative camera size from dividing by zero or flipping the picture.
        float size = MathF.Max(1e-4f, camera.orthographicSize);
        var worldToTarget = CanvasSpace.WorldToTarget(new Vector2(center.X, center.Y), size, _canvas.Width, _canvas.Height);
        // The same factor WorldToTarget scales by, needed separately for line widths: a height of
        // 1080 and a size of 5 give 108.
        float pixelsPerUnit = _canvas.Height / 2f / size;
        foreach (var renderer in frame.World)
        {
            // A renderer of another kind is passed over.
            switch (renderer)
            {
                case SpriteRenderer sprite: _sprites.Draw(sprite, worldToTarget); break;
                case LineRenderer line: _lines.Draw(line, worldToTarget, pixelsPerUnit); break;
            }
        }
    }

    private void DrawUi(DrawList frame)
    {
        var commands = frame.Ui;
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            // Invisible commands are skipped, but text with a clear fill still counts while its
            // outline shows.
            if (cmd.Color.a <= 0f && (cmd.Kind != UiDrawKind.Text || cmd.OutlineColor.a <= 0f)) continue;
            SetClip(cmd.Clip);
            if (cmd.Kind == UiDrawKind.Image) _images.Draw(cmd);
            else
            {
                // The text drawer is not given the batch, so the default shader is selected for it
                // here; otherwise the previous image's material would stay active.
                _batch.Use(_shaders.Default, null, default);
                _texts.Draw(cmd);
            }
        }
    }

    /// <summary>Clip rectangles are y-up canvas pixels; the scissor wants render-texture pixels, y-down.</summary>
    private void SetClip(RectangleF? clip)
    {
        // Commands in a row with the same clip cause no flush.
        if (clip == _clip) return;
        // Quads already queued belong to the old clip, and the scissor applies when they are
        // drawn, so they go out first.
        Rlgl.DrawRenderBatchActive();
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is not { } c) return;
        float k = _canvas.Scale;
        // Rounded outwards so that partly covered pixels stay: at scale 1, 10.4 to 20.2 becomes 10
        // to 21.
        int x = (int)MathF.Floor(c.X * k), right = (int)MathF.Ceiling(c.Right * k);
        // Bottom is Y plus height, the upper edge in y-up space: on a canvas 1000 high, Y 100 and
        // Bottom 300 become top 700 and bottom 900.
        int top = (int)MathF.Floor((_canvas.Height - c.Bottom) * k), bottom = (int)MathF.Ceiling((_canvas.Height - c.Y) * k);
        // An inverted rectangle becomes an empty one instead of passing a negative size.
        Raylib.BeginScissorMode(x, top, Math.Max(0, right - x), Math.Max(0, bottom - top));
    }
}

using Raylib_cs;

namespace Decant.Host.Hosting;

/// <summary>The reference canvas as an off-screen texture, and the one place that flips it onto the window.</summary>
public sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D _target;

    public CanvasTarget(int width, int height)
    {
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
    }

    public int Width { get; }
    public int Height { get; }

    public void Begin() => Raylib.BeginTextureMode(_target);
    public void End() => Raylib.EndTextureMode();

    /// <summary>Draws the canvas into the letterbox; the negative source height undoes OpenGL's bottom-up rows.</summary>
    public void DrawTo(Letterbox box)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}

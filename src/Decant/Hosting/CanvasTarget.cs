using Raylib_cs;

namespace Decant.Host.Hosting;

/// <summary>
/// The reference canvas as an off-screen texture, and the one place that flips it onto the window. Everything is
/// drawn in reference pixels, but the texture has the size the canvas takes in the window (never more than the
/// reference), so a small window neither fills nor copies pixels it cannot show, and its text is drawn at its own scale.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    private RenderTexture2D _target;

    public CanvasTarget(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The reference size, in which the frame is drawn.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The texture's size in pixels.</summary>
    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Texture pixels per reference pixel.</summary>
    public float Scale => (float)PixelWidth / Width;

    /// <summary>Sizes the texture to the canvas's place in the window; a minimised window keeps the last size.</summary>
    public void Fit(Letterbox box)
    {
        int w = Math.Min(Width, (int)MathF.Round(box.Width)), h = Math.Min(Height, (int)MathF.Round(box.Height));
        if (w < 1 || h < 1 || (w == PixelWidth && h == PixelHeight)) return;
        Unload();
        _target = LoadColourTarget(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        (PixelWidth, PixelHeight) = (w, h);
    }

    /// <summary>
    /// A colour texture alone: Raylib's own render texture adds a depth buffer that 2D drawing never reads but every
    /// clear fills, 2 MB of memory at the window's default size.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
        uint framebuffer = Rlgl.LoadFramebuffer();
        var texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Width = width, Height = height, Mipmaps = 1, Format = Format };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadTexture(texture.Id);
            Rlgl.UnloadFramebuffer(framebuffer);
            throw new InvalidOperationException($"The {width}x{height} canvas could not be made a render target.");
        }
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    /// <summary>Starts drawing into the texture in reference pixels.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.PushMatrix();
        Rlgl.Scalef(Scale, Scale, 1f);
    }

    public void End()
    {
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the canvas into the letterbox; the negative source height undoes OpenGL's bottom-up rows.</summary>
    public void DrawTo(Letterbox box)
    {
        var source = new Rectangle(0, 0, PixelWidth, -PixelHeight);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}

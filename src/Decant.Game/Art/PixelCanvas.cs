using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>
/// A premultiplied float RGBA buffer, y down like <see cref="Texture"/>, that shapes are painted into.
/// Premultiplied so src-over, erase and add compose without fringes; converted to straight alpha at the end.
/// The floats live outside the managed heap and go back to the system when the canvas is disposed: start-up
/// paints tens of megabytes of canvases that are each wanted only until their texture has its bytes.
/// </summary>
public sealed unsafe class PixelCanvas : IDisposable
{
    public const float DefaultEdge = 1.25f;

    private float* _buffer;
    private readonly int _length;
    private readonly bool _mapped;

    public int Width { get; }
    public int Height { get; }

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        _length = checked(width * height * 4);
        _buffer = (float*)CanvasMemory.Alloc((nuint)_length * sizeof(float), out _mapped);
    }

    // A canvas someone forgot to dispose still gives its buffer back, only later.
    ~PixelCanvas() => Free();

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var buffer = _buffer;
        _buffer = null;
        if (buffer != null) CanvasMemory.Free(buffer, (nuint)_length * sizeof(float), _mapped);
    }

    // Every method that reads the buffer through this span ends with GC.KeepAlive(this), so the finalizer of a
    // canvas no one holds any more cannot free the buffer while the method is still using it.
    private Span<float> Px => _buffer != null ? new Span<float>(_buffer, _length) : throw new ObjectDisposedException(nameof(PixelCanvas));

    /// <summary>Paints where <paramref name="coverage"/> (0..1) is positive, inside <paramref name="bounds"/>.</summary>
    public void Cover(Func<Vector2, float> coverage, RectBox bounds, Paint paint, BlendMode mode = BlendMode.Over, float opacity = 1f)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.Left - 2)), x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.Right + 2));
        int y0 = Math.Max(0, (int)MathF.Floor(bounds.Top - 2)), y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.Bottom + 2));
        if (x1 <= x0 || y1 <= y0) return;
        [MethodImpl(Hot.Path)]
        void Row(int y)
        {
            var px = Px;
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cov = coverage(p) * opacity;
                if (cov <= 0f) continue;
                Blend(px, (y * Width + x) * 4, paint.At(p), MathF.Min(cov, 1f), mode);
            }
        }
        // Pixels are independent, so rows can be painted in parallel without changing a single byte.
        if ((x1 - x0) * (y1 - y0) < ParallelArea) for (int y = y0; y < y1; y++) Row(y);
        else Parallel.For(y0, y1, Row);
        GC.KeepAlive(this);
    }

    private const int ParallelArea = 16384;

    public void Fill(Shape shape, Paint paint, float edge = DefaultEdge, BlendMode mode = BlendMode.Over, float opacity = 1f) =>
        Cover([MethodImpl(Hot.Path)] (Vector2 p) => Sharp(shape.Distance(p), edge), shape.Bounds, paint, mode, opacity);

    /// <summary>Fills <paramref name="shape"/> only where it lies inside <paramref name="clip"/>, both anti-aliased.</summary>
    public void FillClipped(Shape shape, Shape clip, Paint paint, float edge = DefaultEdge, float opacity = 1f, BlendMode mode = BlendMode.Over) =>
        Cover([MethodImpl(Hot.Path)] (Vector2 p) => Sharp(shape.Distance(p), edge) * Sharp(clip.Distance(p), edge), shape.Bounds.Intersect(clip.Bounds), paint, mode, opacity);

    public void Stroke(Shape shape, float width, Paint paint, float edge = DefaultEdge, float opacity = 1f) =>
        Fill(shape.Outline(width), paint, edge, BlendMode.Over, opacity);

    /// <summary>A blurred fill: the edge fades over ±<paramref name="blur"/> pixels (a blurred SDF).</summary>
    public void FillSoft(Shape shape, float blur, Paint paint, BlendMode mode = BlendMode.Over, float opacity = 1f) =>
        Cover([MethodImpl(Hot.Path)] (Vector2 p) => Soft(shape.Distance(p), blur), shape.Bounds.Expand(blur), paint, mode, opacity);

    public void Shadow(Shape shape, Vector2 offset, float blur, Color color) =>
        FillSoft(shape.Translate(offset), blur, color);

    /// <summary>
    /// Light along the inside edge facing away from <paramref name="offset"/>: the shape minus a blurred copy of
    /// itself moved by the offset. Offset down gives a top highlight, offset up a bottom shade.
    /// </summary>
    public void InnerEdge(Shape shape, Vector2 offset, float blur, Paint paint, float opacity = 1f)
    {
        var moved = shape.Translate(offset);
        Cover([MethodImpl(Hot.Path)] (Vector2 p) => Sharp(shape.Distance(p), DefaultEdge) * (1f - Soft(moved.Distance(p), blur)), shape.Bounds, paint, BlendMode.Over, opacity);
    }

    /// <summary>A glow that falls off outside the shape over <paramref name="radius"/>, hollow inside.</summary>
    public void OuterGlow(Shape shape, float radius, Color color, float inner = 3f)
    {
        Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float d = shape.Distance(p);
            if (d < 0f) return MathF.Max(0f, 1f + d / inner);
            float t = d / radius;
            return MathF.Exp(-3f * t * t) * (1f - Math.Clamp((t - 0.9f) / 0.1f, 0f, 1f));
        }, shape.Bounds.Expand(radius), color);
    }

    /// <summary>Composites another canvas src-over with its top-left at (dx, dy).</summary>
    [MethodImpl(Hot.Path)]
    public void Draw(PixelCanvas src, int dx, int dy, float opacity = 1f)
    {
        Span<float> to = Px, from = src.Px;
        for (int y = 0; y < src.Height; y++)
        {
            int ty = y + dy;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < src.Width; x++)
            {
                int tx = x + dx;
                if (tx < 0 || tx >= Width) continue;
                int s = (y * src.Width + x) * 4, d = (ty * Width + tx) * 4;
                float a = from[s + 3] * opacity;
                if (a <= 0f) continue;
                float k = 1f - a;
                for (int c = 0; c < 3; c++) to[d + c] = from[s + c] * opacity + to[d + c] * k;
                to[d + 3] = a + to[d + 3] * k;
            }
        }
        GC.KeepAlive(this);
        GC.KeepAlive(src);
    }

    /// <summary>Multiplies every pixel's alpha by a coverage, for masking a finished layer.</summary>
    public void Mask(Func<Vector2, float> coverage)
    {
        Parallel.For(0, Height, y =>
        {
            var px = Px;
            for (int x = 0; x < Width; x++)
            {
                float m = Math.Clamp(coverage(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                int i = (y * Width + x) * 4;
                for (int c = 0; c < 4; c++) px[i + c] *= m;
            }
        });
        GC.KeepAlive(this);
    }

    /// <summary>Adds a little noise to colour so smooth gradients do not band once quantised and scaled up.</summary>
    [MethodImpl(Hot.Path)]
    internal void Dither(Prng rng, float amount)
    {
        var px = Px;
        for (int i = 0; i < px.Length; i += 4)
        {
            float n = rng.Signed() * amount * px[i + 3];
            for (int c = 0; c < 3; c++) px[i + c] = Math.Clamp(px[i + c] + n, 0f, px[i + 3]);
        }
        GC.KeepAlive(this);
    }

    /// <summary>Makes every pixel clear again, so one buffer can be painted many times.</summary>
    public void Clear()
    {
        Px.Clear();
        GC.KeepAlive(this);
    }

    /// <summary>Coverage of one pixel, 0..1.</summary>
    public float Alpha(int x, int y)
    {
        float a = Px[(y * Width + x) * 4 + 3];
        GC.KeepAlive(this);
        return a;
    }

    /// <summary>A copy of one rectangle of this canvas.</summary>
    public PixelCanvas Crop(int x, int y, int width, int height)
    {
        var part = new PixelCanvas(width, height);
        Span<float> from = Px, to = part.Px;
        for (int row = 0; row < height; row++)
            from.Slice(((y + row) * Width + x) * 4, width * 4).CopyTo(to.Slice(row * width * 4));
        GC.KeepAlive(this);
        return part;
    }

    /// <summary>
    /// This canvas at another size, each new pixel the average of the area it covers (premultiplied, so edges keep
    /// their colour): a detailed painting shrunk to a few pixels stays clean instead of shimmering.
    /// </summary>
    public PixelCanvas Resized(int width, int height)
    {
        using var across = new PixelCanvas(width, Height);
        for (int y = 0; y < Height; y++) Average(Px, y * Width * 4, 4, Width, across.Px, y * width * 4, 4, width);
        var result = new PixelCanvas(width, height);
        for (int x = 0; x < width; x++) Average(across.Px, x * 4, width * 4, Height, result.Px, x * 4, width * 4, height);
        GC.KeepAlive(this);
        return result;
    }

    // One line of pixels (from `from` in steps of `step` floats) averaged onto a line of another length.
    private static void Average(ReadOnlySpan<float> src, int from, int step, int length, Span<float> dst, int to, int dstStep, int dstLength)
    {
        float scale = (float)length / dstLength;
        Span<float> sum = stackalloc float[4];
        for (int i = 0; i < dstLength; i++)
        {
            float start = i * scale, end = start + scale;
            sum.Clear();
            for (int j = (int)start; j < Math.Min(length, (int)MathF.Ceiling(end)); j++)
            {
                float w = MathF.Min(end, j + 1) - MathF.Max(start, j);
                for (int c = 0; c < 4; c++) sum[c] += src[from + j * step + c] * w;
            }
            for (int c = 0; c < 4; c++) dst[to + i * dstStep + c] = sum[c] / scale;
        }
    }

    /// <summary>Straight-alpha RGBA for one pixel.</summary>
    public Color Get(int x, int y)
    {
        var px = Px;
        int i = (y * Width + x) * 4;
        float a = px[i + 3];
        var color = a <= 0f ? Color.clear : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
        GC.KeepAlive(this);
        return color;
    }

    public Texture ToTexture(string name, FilterMode filter = FilterMode.Bilinear)
    {
        var tex = new Texture(Width, Height, name) { filterMode = filter };
        WriteTo(tex.Pixels);
        tex.Apply();
        return tex;
    }

    /// <summary>Straight-alpha bytes of the canvas into a texture-sized buffer.</summary>
    public void WriteTo(byte[] pixels)
    {
        TextureBytes.FromPremultiplied(Px, Width, Height, pixels);
        GC.KeepAlive(this);
    }

    [MethodImpl(Hot.Path)]
    public static float Sharp(float d, float edge) => Math.Clamp(0.5f - d / edge, 0f, 1f);

    [MethodImpl(Hot.Path)]
    public static float Soft(float d, float blur)
    {
        float t = Math.Clamp(0.5f - d / (2f * blur), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(Hot.Path)]
    private static void Blend(Span<float> px, int i, Color c, float cov, BlendMode mode)
    {
        float a = c.a * cov;
        switch (mode)
        {
            case BlendMode.Over:
                float k = 1f - a;
                px[i] = c.r * a + px[i] * k;
                px[i + 1] = c.g * a + px[i + 1] * k;
                px[i + 2] = c.b * a + px[i + 2] * k;
                px[i + 3] = a + px[i + 3] * k;
                break;
            case BlendMode.Erase:
                for (int j = 0; j < 4; j++) px[i + j] *= 1f - a;
                break;
            case BlendMode.Add:
                px[i] = MathF.Min(1f, px[i] + c.r * a);
                px[i + 1] = MathF.Min(1f, px[i + 1] + c.g * a);
                px[i + 2] = MathF.Min(1f, px[i + 2] + c.b * a);
                px[i + 3] = MathF.Min(1f, px[i + 3] + a);
                break;
        }
    }
}

namespace Decant.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>RGBA pixels made by code. Row 0 is the top row. Bump <see cref="Version"/> after editing pixels.</summary>
public sealed class Texture
{
    private static int s_nextId;

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    private readonly Lazy<byte[]> _pixels;

    /// <summary>The pixels; a texture made with a painter paints them on first read, once, on whichever thread asks.</summary>
    public byte[] Pixels => _pixels.Value;

    /// <summary>True once the pixels exist, so a loader can tell whether reading them would paint.</summary>
    public bool IsPainted => _pixels.IsValueCreated;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public int Version { get; private set; }

    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Lazy<byte[]>(new byte[width * height * 4]);
    }

    /// <summary>
    /// A texture whose pixels are painted only when first read: art that a player may never see costs
    /// nothing until it is shown. The painter fills the zeroed buffer it is given.
    /// </summary>
    public Texture(int width, int height, string name, Action<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        ArgumentNullException.ThrowIfNull(paint);
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Lazy<byte[]>(() =>
        {
            var bytes = new byte[width * height * 4];
            paint(bytes);
            return bytes;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        Pixels[i] = Color.ToByte(c.r);
        Pixels[i + 1] = Color.ToByte(c.g);
        Pixels[i + 2] = Color.ToByte(c.b);
        Pixels[i + 3] = Color.ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Marks the pixels changed so hosts upload them again.</summary>
    public void Apply() => Version++;

}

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
    public byte[] Pixels { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public int Version { get; private set; }

    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        Pixels = new byte[width * height * 4];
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

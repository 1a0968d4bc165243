using Raylib_cs;
using EngineTexture = Decant.Engine.Texture;

namespace Decant.Host.Rendering;

/// <summary>
/// GPU copies of the engine's code-made textures, uploaded on first use and again when their pixels
/// change. Copies whose texture has been collected are unloaded, so scene changes do not leak.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;

    private sealed class Entry
    {
        public required WeakReference<EngineTexture> Source;
        public Texture2D Gpu;
        public int Version;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private int _framesSinceSweep;

    public int Count => _entries.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version != texture.Version) Update(entry, texture);
            return entry.Gpu;
        }
        entry = new Entry { Source = new WeakReference<EngineTexture>(texture), Gpu = Upload(texture), Version = texture.Version };
        _entries[texture.Id] = entry;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepEveryFrames) return;
        _framesSinceSweep = 0;
        List<int>? dead = null;
        foreach (var (id, entry) in _entries)
            if (!entry.Source.TryGetTarget(out _)) (dead ??= new()).Add(id);
        if (dead is null) return;
        foreach (var id in dead)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = texture.width, Height = texture.height,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        ApplyFilter(ref gpu, texture.filterMode);
        return gpu;
    }

    private static void Update(Entry entry, EngineTexture texture)
    {
        Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
        ApplyFilter(ref entry.Gpu, texture.filterMode);
        entry.Version = texture.Version;
    }

    private static void ApplyFilter(ref Texture2D gpu, FilterMode mode)
    {
        if (mode == FilterMode.Point)
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            return;
        }
        // Sprites are drawn well below their size on a small window; mipmaps keep them from shimmering.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}

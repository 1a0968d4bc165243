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

    /// <summary>
    /// Sprites are drawn well below their size on a small window; mipmaps keep them from shimmering. They are made
    /// here rather than by the GL, whose software rendering takes far longer over them.
    /// </summary>
    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        bool mipmapped = texture.filterMode != FilterMode.Point;
        byte[] data = mipmapped ? MipChain.Build(texture.Pixels, texture.width, texture.height) : texture.Pixels;
        Texture2D gpu;
        fixed (byte* pixels = data)
        {
            var image = new Image
            {
                Data = pixels, Width = texture.width, Height = texture.height,
                Mipmaps = mipmapped ? MipChain.LevelCount(texture.width, texture.height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, !mipmapped ? TextureFilter.Point : gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return gpu;
    }

    // Every level follows the new pixels, so the texture is uploaded again.
    private static void Update(Entry entry, EngineTexture texture)
    {
        Raylib.UnloadTexture(entry.Gpu);
        entry.Gpu = Upload(texture);
        entry.Version = texture.Version;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}

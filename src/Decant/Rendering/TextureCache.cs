using System.Runtime.InteropServices;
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
    /// here rather than by the GL, whose software rendering takes far longer over them, in native memory freed as
    /// soon as the GL has its copy: the first frame uploads dozens of pictures, whose chains would otherwise all
    /// wait in the managed heap for a full collection.
    /// </summary>
    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        bool mipmapped = texture.filterMode != FilterMode.Point;
        Texture2D gpu;
        if (!mipmapped)
        {
            fixed (byte* pixels = texture.Pixels) gpu = Load(pixels, texture, 1);
        }
        else
        {
            int size = MipChain.Size(texture.width, texture.height);
            byte* chain = (byte*)NativeMemory.Alloc((nuint)size);
            try
            {
                MipChain.Write(texture.Pixels, texture.width, texture.height, new Span<byte>(chain, size));
                gpu = Load(chain, texture, MipChain.LevelCount(texture.width, texture.height));
            }
            finally
            {
                NativeMemory.Free(chain);
            }
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, !mipmapped ? TextureFilter.Point : gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return gpu;
    }

    private static unsafe Texture2D Load(byte* pixels, EngineTexture texture, int mipmaps) => Raylib.LoadTextureFromImage(new Image
    {
        Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8,
    });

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

using System.Diagnostics;
using Decant.Game.Art;
using Raylib_cs;

namespace Decant.Host.Hosting;

/// <summary>
/// The window's icon, the game's own bottle tile: painted off the main thread once the start has settled, and handed
/// to the window on a frame after it is ready. The system keeps a copy.
/// </summary>
public sealed class WindowIcon(HostLog log)
{
    /// <summary>The sizes offered; the window manager picks the one its taskbar or switcher wants.</summary>
    public static readonly int[] Sizes = [32, 64, 128];

    /// <summary>
    /// Its canvases (about 13 MB) would add to start-up's peak, when the first screens are painted; it is painted once
    /// <see cref="StartupHeapTrim"/> has given start-up's memory back, so they rise from that lower floor instead.
    /// </summary>
    private static readonly TimeSpan After = StartupHeapTrim.After + TimeSpan.FromSeconds(1);

    private readonly Stopwatch _sinceFirstFrame = new();
    private Task<byte[]>? _painting;
    private bool _done;

    /// <summary>
    /// Called once a frame, before it is shown: starts the painting a while after the first frame, and sets the icon
    /// when it is ready.
    /// </summary>
    public void AfterFrame()
    {
        if (_done) return;
        if (!_sinceFirstFrame.IsRunning) _sinceFirstFrame.Start();
        if (_painting is null)
        {
            if (_sinceFirstFrame.Elapsed < After) return;
            _painting = Task.Run(() => AppIconArt.Rgba(Sizes).SelectMany(pixels => pixels).ToArray());
            return;
        }
        if (!_painting.IsCompleted) return;
        _done = true;
        if (_painting.IsCompletedSuccessfully) Apply(_painting.Result);
        else log.Warning($"The window icon could not be painted: {_painting.Exception?.GetBaseException().Message}");
    }

    // Every size's pixels back to back, in the order of Sizes.
    private static unsafe void Apply(byte[] pixels)
    {
        fixed (byte* start = pixels)
        {
            var images = stackalloc Image[Sizes.Length];
            byte* at = start;
            for (int i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image { Data = at, Width = Sizes[i], Height = Sizes[i], Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                at += Sizes[i] * Sizes[i] * 4;
            }
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
    }
}

using Decant.Game.Art;
using Raylib_cs;

namespace Decant.Host.Hosting;

/// <summary>
/// The window's icon, the game's own bottle tile: painted off the main thread once the first frame is up, so it
/// costs the start nothing, and handed to the window on a frame after it is ready. The system keeps a copy.
/// </summary>
public sealed class WindowIcon(HostLog log)
{
    /// <summary>The sizes offered; the window manager picks the one its taskbar or switcher wants.</summary>
    public static readonly int[] Sizes = [32, 64, 128];

    private Task<byte[]>? _painting;
    private int _frames;
    private bool _done;

    /// <summary>
    /// Called once a frame, before it is shown: starts the painting once the first frame is on the screen, and sets
    /// the icon when it is ready.
    /// </summary>
    public void AfterFrame()
    {
        if (_done || ++_frames < 2) return;
        if (_painting is null)
        {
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

using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Content.Shipped;

/// <summary>
/// What the window starts making on worker threads while it opens: the content files, every sound, the UI kit's
/// pictures and the first screens' pictures. The first frame then waits only for what it draws, and the frames after it only upload.
/// </summary>
public static class GamePreload
{
    /// <summary>Queues the work and returns at once; even queueing it is done on a worker, off the window's way.</summary>
    public static void Start() => Paint(static () =>
    {
        GameContent.LoadInBackground();
        UiSprites.PaintInBackground();
        SoundBank.SynthesiseInBackground();
        // The first pictures: the splash's backdrop, the home screen's shelf and the first theme behind it.
        Paint(static () => _ = BackgroundArt.Still(SplashBackdrop));
        Paint(static () => _ = BottleArt.Skin(0));
        Paint(static () => _ = GameContent.General.shopBackgrounds.FirstOrDefault()?.prefabSprite?.texture.Pixels);
    });

    /// <summary>The still theme behind the splash.</summary>
    public const int SplashBackdrop = 3;

    // A painter that fails keeps its failure in its lazy value, for the scene that draws the picture to report.
    private static void Paint(Action paint) => ThreadPool.QueueUserWorkItem(static p =>
    {
        try { p(); }
        catch (Exception) { }
    }, paint, preferLocal: false);
}

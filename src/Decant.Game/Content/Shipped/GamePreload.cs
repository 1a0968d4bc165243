using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Content.Shipped;

/// <summary>
/// What the window starts making on worker threads while it opens: the content files, every sound, the UI kit's
/// pictures and the first bottle skin. The first frame then waits only for what it draws, and the frames after it only upload.
/// </summary>
public static class GamePreload
{
    public static void Start()
    {
        GameContent.LoadInBackground();
        UiSprites.PaintInBackground();
        SoundBank.SynthesiseInBackground();
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            // The home screen's shelf shows the first skin; a painter that fails keeps its failure for that scene.
            try { _ = BottleArt.Skin(0); }
            catch (Exception) { }
        });
    }
}

using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Content.Shipped;

/// <summary>
/// What the window starts making on worker threads while it opens: the content files, every sound and the UI kit's
/// pictures. The first frame then waits only for what it draws, and the frames after it only upload.
/// </summary>
public static class GamePreload
{
    public static void Start()
    {
        GameContent.LoadInBackground();
        UiSprites.PaintInBackground();
        SoundBank.SynthesiseInBackground();
    }
}

using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// Shows the island world (its sky and its islands) only while the home screen fades away for the islands
/// screen; the rest of the time the home screen's own backdrop shows, and nothing is drawn under it for nothing.
/// </summary>
internal sealed class WorldCover : Behaviour
{
    public CanvasGroup? cover;
    public List<GameObject> world = new();

    protected override void LateUpdate()
    {
        if (!Alive(cover)) return;
        bool shows = cover!.alpha < 0.999f || !cover.gameObject.activeInHierarchy;
        foreach (var part in world)
            if (Alive(part) && part.activeSelf != shows) part.SetActive(shows);
    }
}

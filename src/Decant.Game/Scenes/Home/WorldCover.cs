using Decant.Engine.UI;

namespace Decant.Game.Scenes;

/// <summary>
/// Draws the island world only while the home screen lets it show: behind the opaque home screen it would
/// cost a full frame of drawing for nothing, so its camera is switched off until home fades away.
/// </summary>
internal sealed class WorldCover : Behaviour
{
    public CanvasGroup? cover;
    public Camera? world;

    protected override void LateUpdate()
    {
        if (!Alive(cover) || !Alive(world)) return;
        bool shows = cover!.alpha < 0.999f || !cover.gameObject.activeInHierarchy;
        if (world!.enabled != shows) world.enabled = shows;
    }
}

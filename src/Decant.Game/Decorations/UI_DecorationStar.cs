using Decant.Engine.Tweens;

namespace Decant.Game.Decorations;

/// <summary>A star that flies from the middle of the particles layer to a button each time it is shown.</summary>
public sealed class UI_DecorationStar : Behaviour
{
    public Transform? targetButton;
    public Camera? particlesCamera;

    protected override void OnEnable() => PlayAnimation();

    public void PlayAnimation()
    {
        if (!Alive(targetButton) || !Alive(particlesCamera)) return;
        DOTween.Kill(transform);
        transform.position = particlesCamera!.transform.position with { Z = 0f };
        var destination = particlesCamera.ScreenToWorldPoint(targetButton!.position) with { Z = 0f };
        transform.DOMove(destination, 1.3f).SetDelay(1f);
    }
}

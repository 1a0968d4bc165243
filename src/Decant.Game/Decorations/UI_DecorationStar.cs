using Decant.Engine.Tweens;
using Decant.Engine.UI;

namespace Decant.Game.Decorations;

/// <summary>A star that flies from the middle of the particles layer to a button each time it is shown, and fades there.</summary>
public sealed class UI_DecorationStar : Behaviour
{
    public Transform? targetButton;
    public Camera? particlesCamera;

    protected override void OnEnable() => PlayAnimation();

    public void PlayAnimation()
    {
        if (!Alive(targetButton) || !Alive(particlesCamera)) return;
        DOTween.Kill(transform);
        var image = GetComponent<Graphic>();
        if (image is not null) image.color = image.color.WithAlpha(1f);
        transform.position = particlesCamera!.transform.position with { Z = 0f };
        var destination = particlesCamera.ScreenToWorldPoint(targetButton!.position) with { Z = 0f };
        // Once it has landed it fades, leaving the button it flew to.
        transform.DOMove(destination, 1.3f).SetDelay(1f).OnComplete(() => image?.DOFade(0f, 0.3f));
    }
}

using Decant.Engine.Tweens;

namespace Decant.Game.Art.Kit;

/// <summary>A quick scale bump of its object, played again from the start by <see cref="DORestart"/>: a button that just received something.</summary>
public sealed class BumpAnimation : Behaviour
{
    public float scale = 1.22f;
    public float duration = 0.18f;

    private Tween? _tween;

    public void DORestart()
    {
        _tween?.Kill();
        transform.localScale = Vector3.One;
        _tween = transform.DOScale(scale, duration).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }
}

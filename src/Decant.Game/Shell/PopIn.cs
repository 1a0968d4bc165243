using Decant.Engine.Tweens;

namespace Decant.Game.Shell;

/// <summary>Springs a popup panel up from slightly small each time it appears, so it reads as arriving.</summary>
public sealed class PopIn : Behaviour
{
    public float from = 0.86f;
    public float duration = 0.32f;

    private Tween? _tween;

    protected override void OnEnable()
    {
        _tween?.Kill();
        transform.localScale = new Vector3(from, from, 1f);
        _tween = transform.DOScale(new Vector3(1f, 1f, 1f), duration).SetEase(Ease.OutBack).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        transform.localScale = Vector3.One;
    }
}

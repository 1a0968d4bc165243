using Decant.Engine.UI;
using Decant.Engine.Tweens;

namespace Decant.Game.Art.Kit;

/// <summary>Springs its object up from a little smaller each time it is shown, on real time so paused menus pop too.</summary>
public sealed class PopIn : Behaviour
{
    public float fromScale = 0.86f;
    public float duration = 0.3f;

    protected override void OnEnable()
    {
        DOTween.Kill(transform);
        transform.localScale = new Vector3(fromScale, fromScale, 1f);
        transform.DOScale(Vector3.One, duration).SetEase(Ease.OutBack).SetUpdate(true);
    }
}

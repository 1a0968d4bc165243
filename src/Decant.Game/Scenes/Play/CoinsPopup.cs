using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Puzzle;

namespace Decant.Game.Scenes;

/// <summary>The "+coins" pop-up's animation: it rises and fades each time it is shown, then hides itself.</summary>
public sealed class CoinsPopup : Behaviour
{
    public const float Duration = 1.1f;
    public const float Rise = 120f;

    public CanvasGroup? group;
    public Vector2 home;

    protected override void OnEnable()
    {
        var rect = (RectTransform)transform;
        DOTween.Kill(rect);
        if (group is not null) DOTween.Kill(group);
        rect.anchoredPosition = home;
        transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack);
        rect.DOAnchorPos(home + new Vector2(0f, Rise), Duration).SetEase(Ease.OutQuad);
        if (group is null) return;
        group.alpha = 1f;
        group.DOFade(0f, Duration * 0.45f).SetDelay(Duration * 0.55f)
            .OnComplete(() => GetComponent<actionFailedAnimeEvent>()?.desactiveFailedPanel());
    }
}

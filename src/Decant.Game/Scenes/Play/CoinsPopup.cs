using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Scenes;

/// <summary>
/// The "+coins" pop-up of a completed bottle: it pops up over the bottle, then flies into the coin counter,
/// which counts the coins in as it lands. Shown again before it lands, it lands at once and starts afresh,
/// so no completion's coins are lost from the counter.
/// </summary>
public sealed class CoinsPopup : Behaviour
{
    public const float PopTime = 0.45f;
    public const float FlightTime = 0.42f;
    public const float Duration = PopTime + FlightTime;
    public const float Rise = 60f;

    public CanvasGroup? group;

    /// <summary>Where it shows when no bottle is given, as anchored position.</summary>
    public Vector2 home;

    public int coins;
    public LevelCoinsCounter? counter;

    /// <summary>What it flies to: the counter's coin.</summary>
    public RectTransform? destination;

    private bool _flying;

    private RectTransform Rect => (RectTransform)transform;

    protected override void OnEnable()
    {
        DOTween.Kill(Rect);
        DOTween.Kill(transform);
        if (group is not null) DOTween.Kill(group);
        var start = StartPoint();
        Rect.anchoredPosition = start;
        transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        if (group is not null) group.alpha = 1f;
        _flying = true;
        transform.DOScale(1f, 0.22f).SetEase(Ease.OutBack);
        Rect.DOAnchorPos(start + new Vector2(0f, Rise), PopTime).SetEase(Ease.OutQuad).OnComplete(Fly);
    }

    // Hidden before it landed (shown again, or the board went): its coins count all the same.
    protected override void OnDisable()
    {
        if (_flying && !IsDestroyPending) Land();
    }

    private Vector2 StartPoint()
    {
        if (GameScManger.instance is not { } scene || Camera.main is not { } camera) return home;
        var screen = camera.WorldToScreenPoint(scene.bottleCoinsFrom);
        return Anchored(new Vector2(screen.X, screen.Y)) ?? home;
    }

    private void Fly()
    {
        if (destination is null || !destination.TryGetScreenCenter(out var screen) || Anchored(screen) is not { } to)
        {
            Finish();
            return;
        }
        transform.DOScale(0.55f, FlightTime).SetEase(Ease.InQuad);
        Rect.DOAnchorPos(to, FlightTime).SetEase(Ease.InQuad).OnComplete(Finish);
    }

    private void Finish()
    {
        Land();
        GetComponent<actionFailedAnimeEvent>()?.desactiveFailedPanel();
    }

    private void Land()
    {
        _flying = false;
        counter?.Arrive(coins);
    }

    /// <summary>A screen point as this pop-up's anchored position in its parent.</summary>
    private Vector2? Anchored(Vector2 screen)
    {
        if (transform.parent is not RectTransform parent || !parent.ScreenPointToLocalPoint(screen, out var local)) return null;
        var r = parent.rect;
        var anchor = new Vector2(r.xMin + r.width * Rect.anchorMin.X, r.yMin + r.height * Rect.anchorMin.Y);
        return local - anchor;
    }
}

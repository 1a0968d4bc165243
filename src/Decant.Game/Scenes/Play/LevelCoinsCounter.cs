using Decant.Engine.Tweens;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Scenes;

/// <summary>
/// The play screen's coin counter counts a level's coins in as their pop-ups land, and bumps. They are not
/// paid until the win screen: an undo that takes a completion back takes its coins off the counter too, and
/// once the win has paid them into the balance they are counted there instead.
/// </summary>
public sealed class LevelCoinsCounter : Behaviour
{
    public const float BumpScale = 1.18f;

    public UI_CoinsDisplayer? displayer;

    private int _arrived;
    private int _balanceAtStart = -1;

    /// <summary>Coins the counter shows on top of the balance.</summary>
    public int Shown => displayer?.Extra ?? 0;

    public void Arrive(int coins)
    {
        _arrived += coins;
        Refresh();
        DOTween.Kill(transform);
        transform.localScale = Vector3.One;
        transform.DOScale(BumpScale, 0.1f).SetEase(Ease.OutQuad)
            .OnComplete(() => transform.DOScale(1f, 0.16f).SetEase(Ease.OutBack));
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (displayer is null) return;
        int balance = CoinsManager.Instance?.Coins ?? 0;
        if (_balanceAtStart < 0) _balanceAtStart = balance;
        // The win screen pays the level's coins into the balance; then they are shown there.
        if (balance != _balanceAtStart) _arrived = 0;
        displayer.Extra = Math.Min(_arrived, Math.Max(0, GameScManger.instance?._GainedCoins ?? 0));
    }
}

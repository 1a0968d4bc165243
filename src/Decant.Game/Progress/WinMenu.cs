using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Decorations;
using Decant.Game.Platform;
using Decant.Game.Puzzle;
using Decant.Game.Ui;

namespace Decant.Game.Progress;

/// <summary>
/// The level-complete screen: the coins of the level, paid as they are or multiplied by the zone the needle
/// stops on when a rewarded video is watched; then one decoration ticket and home. It pays once: the bonus
/// reward belongs to this screen, and after the first payment both buttons are off.
/// </summary>
public sealed class WinMenu : Menu
{
    public Text? coinsWinText;
    public Text? bonusCoinsText;
    public Button? b_next;
    public Button? b_bonusCoins;
    public GameObject? slider;
    public Animator? sliderAnimator;
    public List<Vector2> SliderThresholds = new();
    public int _levelCoins;
    public readonly List<int> _bonusMultiplyer = [2, 3, 5, 3, 2];
    public int _bonusMultiplyerIndex;

    /// <summary>The coins have gone to the wallet; nothing on this screen pays again.</summary>
    public bool Paid { get; private set; }

    public int Multiplier => _bonusMultiplyer[_bonusMultiplyerIndex];

    public bool NeedleMoving => Alive(sliderAnimator) && sliderAnimator!.enabled;

    private int _shownMultiplier;

    protected override void Start()
    {
        if (Alive(b_next)) b_next!.onClick.AddListener(OnClickNext, this);
        if (Alive(b_bonusCoins)) b_bonusCoins!.onClick.AddListener(OnClickBonusAd, this);
        int open = LevelChoice.OpenLevel(LevelsCategories.AllLevels);
        if (open is 10 or 5) GameServices.Current.RatePrompt.RequestReview();
    }

    public void Open(int gainedCoins)
    {
        _levelCoins = gainedCoins;
        _shownMultiplier = 0;
        if (Alive(sliderAnimator)) sliderAnimator!.enabled = true;
        if (Alive(coinsWinText)) coinsWinText!.text = Decimal(_levelCoins);
        if (Alive(bonusCoinsText)) bonusCoinsText!.text = "X ???";
        UpdateButtonStates();
        Open();
    }

    // After the animators, so the text names the zone the needle stands in this frame, not the last one.
    protected override void LateUpdate()
    {
        if (!NeedleMoving) return;
        InitMultiplier();
        // The bonus text changes only when the needle enters another zone.
        if (Multiplier == _shownMultiplier || !Alive(bonusCoinsText)) return;
        _shownMultiplier = Multiplier;
        bonusCoinsText!.text = Decimal(_levelCoins * Multiplier);
    }

    public void UpdateButtonStates()
    {
        bool available = AdsManager.Instance?.Mediation.IsRewardedVideoAvailable() ?? false;
        if (Alive(b_bonusCoins)) b_bonusCoins!.interactable = available && !Paid;
    }

    /// <summary>Strictly inside a zone, either way round; on a boundary the last zone found stays.</summary>
    public void InitMultiplier()
    {
        for (int i = 0; i < SliderThresholds.Count && i < _bonusMultiplyer.Count; i++)
        {
            if (!Alive(slider)) return;
            float x = slider!.transform.localPosition.X;
            var (a, b) = (SliderThresholds[i].X, SliderThresholds[i].Y);
            if ((a < x && x < b) || (b < x && x < a)) _bonusMultiplyerIndex = i;
        }
    }

    public void UpdateUI()
    {
        if (Alive(coinsWinText)) coinsWinText!.text = Decimal(_levelCoins);
        if (Alive(bonusCoinsText)) bonusCoinsText!.text = Decimal(_levelCoins * Multiplier);
    }

    public void OnClickNext()
    {
        if (Paid) return;
        Paid = true;
        RewardedRequest.Withdraw(this);
        if (Alive(b_next)) b_next!.interactable = false;
        if (Alive(b_bonusCoins)) b_bonusCoins!.interactable = false;
        AddCoinsToPlayer(_levelCoins);
        AddDecorationTickets();
        SceneManager.LoadScene(0);
    }

    public void OnClickBonusAd()
    {
        if (Paid) return;
        if (Alive(sliderAnimator)) sliderAnimator!.enabled = false;
        InitMultiplier();
        UpdateUI();
        // The needle has stopped; a second press would only ask for the same reward again.
        if (Alive(b_bonusCoins)) b_bonusCoins!.interactable = false;
        RewardedRequest.Ask(this, "double coins", OnBonusRewarded);
    }

    private void OnBonusRewarded()
    {
        _levelCoins *= Multiplier;
        if (Alive(b_bonusCoins)) b_bonusCoins!.enabled = false;
        OnClickNext();
    }

    public void AddDecorationTickets() => DecorationsManager.Instance?.AddIslandTickets(1);

    public void AddCoinsToPlayer(int gainedCoins) => CoinsManager.Instance?.AddCoins(gainedCoins);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

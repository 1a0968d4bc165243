using System.Collections;
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Platform;
using Decant.Game.Progress;
using Decant.Game.Shell;
using Quests;

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The play scene's controller for everything around the board: the head-up display, the coins gained in
/// the level, the three boosters, restart, sound, navigation, and the win flow with its advert pacing.
/// Every booster reward it asks for belongs to it, so a reward arriving after the scene has gone pays nothing.
/// </summary>
public sealed class GameScManger : Behaviour
{
    public const string LAST_SKIP_USED_DATE = "lastSkipUsedDate";
    public static readonly TimeSpan SkipCooldown = TimeSpan.FromMinutes(2);

    /// <summary>Past this, a win at level 11 or later may show an interstitial.</summary>
    public static readonly TimeSpan InterstitialPlayTime = TimeSpan.FromSeconds(60);

    public WinMenu? winMenu;
    public GameObject? undoAdsIcon;
    public Button? btn_skipButton;
    public Text? undoMovesLeft;
    public QuestSO[] levelQuests = [];
    public QuestSO[] extraBottleQuests = [];
    public QuestSO[] undoQuests = [];
    public QuestSO[] restartQuests = [];
    public GeneralGameSettings generalGameSettings = null!;
    public GameObject? levelGenerator;
    public GameObject? pausePanel;
    public GameObject? notEnoughGames;
    public GameObject? addCoinsAfterBottleFilled;
    public AudioClip? winSound;
    public AudioSource? game_AudioSOurce;
    public Button? sound_BTN;
    public Button? add_bottle_btn;
    public Sprite? mutedImage;
    public Sprite? non_muted_img;
    public Text? skipLevelPrice_txt;
    public Text? undoPriceTxt;

    public AudioClip? Click_sound;
    public int _GainedCoins;
    public int _undoMoves = 3;
    public DateTime _lastSkipUsed;
    public int v_btl;

    public static GameScManger? instance => Engine.Engine.Current.Instances.Get<GameScManger>();

    /// <summary>
    /// The level is won: set at the tap that made the last completion, before the pour is shown. From then on
    /// the boosters, restart and the way home do nothing; the win screen is what comes next.
    /// </summary>
    public bool HasWon { get; private set; }

    protected override void Awake() => InstanceRegistry.Claim(this);

    protected override void Start()
    {
        _lastSkipUsed = LoadDateFromString(LAST_SKIP_USED_DATE);
        checkSound_status();
        setupUiButtonsPrices();
        Click_sound = generalGameSettings.click_sound;
        Screen.orientation = ScreenOrientation.Portrait;
        if (Alive(pausePanel)) pausePanel!.SetActive(false);
        if (Alive(notEnoughGames)) notEnoughGames!.SetActive(false);
        if (Alive(addCoinsAfterBottleFilled)) addCoinsAfterBottleFilled!.SetActive(false);
        UpdateUndoButton();
        AdsManager.Instance?.ShowBannerAd();
    }

    protected override void Update()
    {
        var now = Clock.UtcNow;
        // A skip stored ahead of the clock (the clock was set back) holds the button for one cooldown, not until then.
        if (_lastSkipUsed > now) _lastSkipUsed = now;
        if (Alive(btn_skipButton)) btn_skipButton!.interactable = now - _lastSkipUsed >= SkipCooldown;
    }

    /// <summary>A missing or empty text is the earliest time, so a first skip is never blocked.</summary>
    public static DateTime LoadDateFromString(string key) =>
        StoredDateTime.Read(Stores.Protected, key) is { } stored ? stored.ToUniversalTime() : DateTime.MinValue;

    public void setupUiButtonsPrices()
    {
        if (Alive(skipLevelPrice_txt)) skipLevelPrice_txt!.text = generalGameSettings.coinsNumber_to_skip.ToString(CultureInfo.InvariantCulture);
        if (Alive(undoPriceTxt)) undoPriceTxt!.text = generalGameSettings.coinsNumber_to_UndoMoves.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUndoButton()
    {
        if (Alive(undoMovesLeft))
        {
            undoMovesLeft!.gameObject.SetActive(_undoMoves > 0);
            undoMovesLeft.text = _undoMoves.ToString(CultureInfo.InvariantCulture);
        }
        if (Alive(undoAdsIcon)) undoAdsIcon!.SetActive(_undoMoves < 1);
    }

    public void UndoMoveCLicked()
    {
        if (HasWon) return;
        if (_undoMoves >= 1)
        {
            if (MakeUndoMove()) _undoMoves -= 1;
            UpdateUndoButton();
            UpdateUndoQuests();
            return;
        }
        // A video is worth asking for only if the undo it pays for can happen.
        if (GameController.instance?.doesUndoAvailibal() != true) return;
        RewardedRequest.Ask(this, "undo moves", OnUndoRewarded, onlyIfAvailable: true);
    }

    private void OnUndoRewarded()
    {
        MakeUndoMove();
        UpdateUndoButton();
    }

    public bool MakeUndoMove()
    {
        if (GameController.instance is not { } controller || !controller.doesUndoAvailibal()) return false;
        controller.makeUndoMovement();
        return true;
    }

    public void addOneTubeBtnClicked()
    {
        if (!HasWon) RewardedRequest.Ask(this, "extra bottle", OnExtraBottleRewarded);
    }

    private void OnExtraBottleRewarded()
    {
        UpdateExtraBottleQuests();
        reward_player_addBottle();
    }

    public void reward_player_addBottle()
    {
        if (v_btl > 1) return;
        if (v_btl == 1 && Alive(add_bottle_btn))
        {
            add_bottle_btn!.interactable = false;
            if (add_bottle_btn.transform.childCount > 0) add_bottle_btn.transform.GetChild(0).gameObject.SetActive(true);
        }
        v_btl += 1;
        LevleGeneartor.instance?.addAnotherBottle();
    }

    public void clickOnSkipbutoon()
    {
        if (!HasWon) RewardedRequest.Ask(this, "skip level", OnSkipRewarded, onlyIfAvailable: true);
    }

    private void OnSkipRewarded()
    {
        UpdateLevelQuests();
        LevleGeneartor.instance?.Skip_Level();
        StoredDateTime.Write(Stores.Protected, LAST_SKIP_USED_DATE, Clock.UtcNow);
    }

    /// <summary>Plays the level on screen again, whatever list it came from, for one energy point; only a restart that happens counts.</summary>
    public void restartBtnCLikced()
    {
        if (HasWon || GameManager.Instance is not { } game || LevleGeneartor.instance is not { } generator) return;
        var level = generator.Playing;
        if (game.startLevels(level.Index, level.Category)) UpdateRestartQuests();
    }

    /// <summary>The coins of a completion, counted at the tap; <see cref="ShowBottleCoins"/> shows them when the cap goes on.</summary>
    public void givePlayerBottleCoins() => _GainedCoins += generalGameSettings.coinsNumberRewarded_bottleFillsUp;

    /// <summary>Where the last "+coins" pop-up rises from: above the bottle that earned them, in the world.</summary>
    public Vector3 bottleCoinsFrom { get; private set; }

    public void ShowBottleCoins(Vector3 from)
    {
        bottleCoinsFrom = from;
        if (!Alive(addCoinsAfterBottleFilled)) return;
        // Shown afresh, so a second bottle completed while the pop-up still shows replays it.
        addCoinsAfterBottleFilled!.SetActive(false);
        addCoinsAfterBottleFilled.SetActive(true);
    }

    /// <summary>
    /// The win, once, at the tap that made it: the quests, the next level opened and announced, and no booster
    /// reward still to come. The board hides and the win screen opens when the pours being shown have landed.
    /// </summary>
    public void win_level()
    {
        if (HasWon) return;
        Debug.Log("level won");
        HasWon = true;
        RewardedRequest.Withdraw(this);
        int p = LevelChoice.OpenLevel(LevelsCategories.AllLevels);
        UpdateLevelQuests();
        LevleGeneartor.instance?.openTheWinsLevel();
        if (GameController.instance is { poursRunning: > 0 }) StartCoroutine(ShowWinWhenPoured(p));
        else ShowWin(p);
    }

    private IEnumerator ShowWinWhenPoured(int openBefore)
    {
        while (GameController.instance is { poursRunning: > 0 }) yield return null;
        ShowWin(openBefore);
    }

    private void ShowWin(int openBefore)
    {
        // The level's title would peek out above the win screen's ribbon; the win screen names the moment itself.
        if (LevleGeneartor.instance?.levelNumber is { } title && Alive(title)) title.gameObject.SetActive(false);
        if (Alive(levelGenerator)) levelGenerator!.SetActive(false);
        winMenu?.Open(_GainedCoins);
        if (Alive(game_AudioSOurce) && winSound is not null) game_AudioSOurce!.PlayOneShot(winSound);
        ShowInterstitialAd(openBefore);
    }

    public void ShowInterstitialAd(int curLevelNumber)
    {
        if (AdsManager.Instance is not { } ads) return;
        var sdk = ads.Mediation;
        if (!sdk.IsInterstitialReady()) return;
        if (curLevelNumber == 10)
        {
            if (sdk.IsRewardedVideoAvailable()) ads.ShowRewardedAd();
        }
        else if (curLevelNumber == 5)
        {
            ads.ShowInterstitialAd(false);
        }
        else if (curLevelNumber >= 11)
        {
            var started = GameManager.Instance?.levelStartTime ?? Clock.Now;
            if (Clock.Now - started > InterstitialPlayTime && sdk.IsInterstitialReady()) ads.ShowInterstitialAd(true);
        }
    }

    public void UpdateLevelQuests() => Increment(levelQuests);
    public void UpdateExtraBottleQuests() => Increment(extraBottleQuests);
    public void UpdateUndoQuests() => Increment(undoQuests);
    public void UpdateRestartQuests() => Increment(restartQuests);

    private static void Increment(QuestSO[] quests)
    {
        foreach (var quest in quests) quest.IncrementProgress();
    }

    public bool SoundOn => SoundSwitch.IsOn;

    public void checkSound_status()
    {
        if (SoundOn) inmute_audio();
        else mute_audio();
    }

    public void CLickOnSOundBtn()
    {
        if (SoundOn) mute_audio();
        else inmute_audio();
    }

    public void mute_audio() => SetSound(false);

    public void inmute_audio() => SetSound(true);

    private void SetSound(bool on)
    {
        SoundSwitch.Apply(on);
        if (SoundImage is { } image && (on ? non_muted_img : mutedImage) is { } sprite) image.sprite = sprite;
        if (Alive(game_AudioSOurce)) game_AudioSOurce!.mute = !on;
    }

    /// <summary>The image that shows the sound state: the button's icon when it has one, else its face.</summary>
    public Image? SoundImage
    {
        get
        {
            if (!Alive(sound_BTN)) return null;
            foreach (var image in sound_BTN!.gameObject.GetComponentsInChildren<Image>(true))
                if (image.gameObject != sound_BTN.gameObject) return image;
            return sound_BTN.GetComponent<Image>();
        }
    }

    public void palyClickSound()
    {
        if (Alive(game_AudioSOurce) && Click_sound is not null) game_AudioSOurce!.PlayOneShot(Click_sound);
    }

    public void openLevelList() => GoHome();
    public void openMainMenu() => GoHome();
    public void openHomeScene() => GoHome();

    // Once won, the win screen pays the level's coins and goes home itself.
    private void GoHome()
    {
        if (!HasWon) SceneManager.LoadScene(0);
    }
}

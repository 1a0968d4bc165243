/*
 * Runs the home screen around two saved settings, the consent answer and the sound switch. Start
 * fixes the orientation, opens the consent panel when no answer is stored, brings the sound button
 * and audio source into line with the switch, and shows the level to play. After that the button
 * handlers either change one of those settings or pass the tap on to the game manager, the scene
 * manager or the URL opener. The scene's UI fields may be unset, so the methods that touch them
 * check first.
 */
using Decant.Engine.UI;
using Decant.Game.Platform;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// The home screen's controller: asks for advertising consent until the player answers, applies the
/// sound setting, shows the current level, may ask for a rating, and handles the home buttons.
/// </summary>
public sealed class MainSCgmManager : Behaviour
{
    /// <summary>
    /// Key of the stored consent answer: a missing entry is read as -1 and means unanswered, 0
    /// means accepted and 1 means declined. Changing these numbers would misread the answers in
    /// existing saves.
    /// </summary>
    public const string GdprKey = "gdpr_status";
    public const int ShopSceneIndex = 2;

    public GeneralGameSettings general_gamesettings = new();
    public Button? sound_BTN;
    public Sprite? mutedImage;
    public Sprite? non_muted_img;
    public AudioSource? main_Ui_source;
    public AudioClip? click_Sound;
    public Text? GDPR_Message_txt;
    public Text? curLevel_txt;
    public Menu? c_GdprMenu;

    public static MainSCgmManager? instance => Decant.Engine.Engine.Current.Instances.Get<MainSCgmManager>();

    public bool SoundOn => SoundSwitch.IsOn;

    protected override void Awake() => InstanceRegistry.Claim(this);

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        confirmGdprStatus();
        // The sound from the settings replaces whatever was assigned to this field before Start.
        click_Sound = general_gamesettings.click_sound;
        checkSoundStatus();
        int level = LevelChoice.OpenLevel(LevelsCategories.AllLevels);
        if (Alive(curLevel_txt)) curLevel_txt!.text = "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Reached at each start of this screen while the open level is 5 or 10, so one level can
        // lead to several requests.
        if (level is 5 or 10) GameServices.Current.RatePrompt.RequestReview();
    }

    public void clickOnPlay() => GameManager.Instance?.OnClickPlay();

    public void clickOnShop() => SceneManager.LoadScene(ShopSceneIndex);

    public void clickOnAddCoins() => SceneManager.LoadScene(ShopSceneIndex);

    public void clickOnSoundBtn()
    {
        if (SoundOn) mute_audio();
        else inmute_audio();
    }

    public void mute_audio()
    {
        SoundSwitch.Apply(false);
        SetSoundImage(mutedImage);
        if (Alive(main_Ui_source)) main_Ui_source!.mute = true;
    }

    public void inmute_audio()
    {
        SoundSwitch.Apply(true);
        SetSoundImage(non_muted_img);
        if (Alive(main_Ui_source)) main_Ui_source!.mute = false;
    }

    /// <summary>
    /// Uses the same two methods as the button, so the switch, the picture and the audio source end
    /// up agreeing; the switch is merely written back with the value it already had.
    /// </summary>
    public void checkSoundStatus()
    {
        if (SoundOn) inmute_audio();
        else mute_audio();
    }

    public void playClikAudio()
    {
        if (!Alive(main_Ui_source) || click_Sound is null) return;
        main_Ui_source!.clip = click_Sound;
        main_Ui_source.Play();
    }

    public void confirmGdprStatus()
    {
        SetGdprText();
        if (Stores.Protected.GetInt(GdprKey, -1) == -1) showGdprPanel();
    }

    public void showGdprPanel()
    {
        SetGdprText();
        c_GdprMenu?.Open();
    }

    /// <summary>Leaves the question unanswered, so the panel opens again at the next start.</summary>
    public void closeGdprPanel() => c_GdprMenu?.Close();

    /// <summary>
    /// Storing 0 makes the check in confirmGdprStatus fail from now on, so the panel no longer
    /// opens by itself.
    /// </summary>
    public void acceptDatausage()
    {
        GameServices.Current.Ads.SetConsent(true);
        Stores.Protected.SetInt(GdprKey, 0);
        c_GdprMenu?.Close();
    }

    /// <summary>
    /// A refusal is stored as an answer too, as 1, so it also stops the question from coming back.
    /// </summary>
    public void DesmissDataUsage()
    {
        GameServices.Current.Ads.SetConsent(false);
        Stores.Protected.SetInt(GdprKey, 1);
        c_GdprMenu?.Close();
    }

    public void openPrivacyPolicy() => Open(general_gamesettings.privacy_Policy_Link);

    public void clickOnMoreGames() => Open(general_gamesettings.moreGamesLink);

    public void clickOnInstagram() => Open(AppLinks.Instagram(general_gamesettings.instagram_username));

    public void clickOnFacebookBtn() => Open(AppLinks.Facebook(general_gamesettings.facebook_page_ID));

    public void clickOnQuit() => Application.Quit();

    // Every address goes through the safe opener, which refuses anything but web and the two app links.
    private static void Open(string address) => GameServices.Current.UrlOpener.Open(address);

    private void SetGdprText()
    {
        if (Alive(GDPR_Message_txt)) GDPR_Message_txt!.text = general_gamesettings.GDPR_message;
    }

    /// <summary>The toggle's picture: its "Icon" child when it sits on a round face, else its own image.</summary>
    public Image? SoundImage
    {
        get
        {
            if (!Alive(sound_BTN)) return null;
            // The true argument includes inactive children, so the icon is found even while it is
            // hidden.
            foreach (var image in sound_BTN!.gameObject.GetComponentsInChildren<Image>(true))
                if (image.gameObject.name == "Icon") return image;
            return sound_BTN.GetComponent<Image>();
        }
    }

    private void SetSoundImage(Sprite? sprite)
    {
        if (SoundImage is { } image) image.sprite = sprite;
    }
}

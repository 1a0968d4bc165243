/*
 * Runs the shop scene around the tabs: Start puts the "not enough coins" popup away, applies the
 * sound switch and fills in the coin display. After that the methods are called from outside:
 * UpdateCoinsSHopPanel when the stored balance has changed, ShowNotEnoughCoins with the item that
 * could not be paid for. Scene references are optional, so each method checks the object it
 * touches and leaves out what is absent.
 */
using Decant.Game.Ui;
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Shop;

/// <summary>The shop scene's controller: its sound, the coin display, the "not enough coins" popup and the way home.</summary>
public sealed class ShopSystem_Manager : SceneSingleton<ShopSystem_Manager>
{
    public GeneralGameSettings m_generalGameSettings = new();
    public AudioSource? sceneAudio_source;
    public GameObject? notEnoughStarsPanel;
    public Text? coinsNumberTxt;
    /// <summary>The popup's line saying how many coins are missing.</summary>
    public Text? notEnoughText;

    public static ShopSystem_Manager? instance => Instance;

    protected override void Start()
    {
        // Close returns early on a menu that is not open; a panel without a Menu is simply
        // deactivated.
        if (notEnoughStarsPanel?.GetComponent<Menu>() is { } popup) popup.Close();
        else if (Alive(notEnoughStarsPanel)) notEnoughStarsPanel!.SetActive(false);
        checkSoundStatus();
        UpdateCoinsSHopPanel();
    }

    public void checkSoundStatus()
    {
        // A fresh install has sound on here as on every other screen.
        bool on = SoundSwitch.IsOn;
        if (Alive(sceneAudio_source)) sceneAudio_source!.mute = !on;
        if (on) BGMusic.Instance?.UnMute();
        else BGMusic.Instance?.Mute();
    }

    public void UpdateCoinsSHopPanel()
    {
        // The figure comes from the protected store, with 0 for no record, whereas the popup below
        // asks the live CoinsManager.
        if (Alive(coinsNumberTxt))
            coinsNumberTxt!.text = Stores.Protected.GetInt(CoinsManager.CoinsKey, 0).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowNotEnoughCoins(ShopPack item)
    {
        if (!Alive(notEnoughStarsPanel)) return;
        // Without a coins manager the balance counts as 0.
        int missing = ShopPurchase.CoinsShort(item, CoinsManager.Instance?.Coins ?? 0);
        if (Alive(notEnoughText))
            notEnoughText!.text = $"{item.name} costs {ShopPurchase.PriceText(item)} coins. Win {missing} more by filling bottles in levels!";
        if (notEnoughStarsPanel!.GetComponent<Menu>() is { } popup) popup.Open();
        else notEnoughStarsPanel.SetActive(true);
    }

    public void playAudioCLick()
    {
        if (!Alive(sceneAudio_source) || m_generalGameSettings.click_sound is null) return;
        sceneAudio_source!.clip = m_generalGameSettings.click_sound;
        sceneAudio_source.Play();
    }

    public void LoadHomeScene() => SceneManager.LoadScene(Scenes.GameScenes.Home);
}

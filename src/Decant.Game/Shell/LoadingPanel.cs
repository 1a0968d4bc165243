using System.Globalization;
using Decant.Engine.UI;

namespace Decant.Game.Shell;

/// <summary>
/// The loading screen of one scene: a plain view with a progress bar and a percentage, or, while a
/// background theme is being built, a view with that theme's picture, which takes precedence.
/// </summary>
public sealed class LoadingPanel : SceneSingleton<LoadingPanel>
{
    public GameObject? animObj;
    public GameObject? animatedBgThumbnail;
    public Image? thumbail;
    public Slider? slider;
    public Text? sliderPrecentage;
    public bool loadingBg;

    public void ShowPanel(bool show)
    {
        if (loadingBg) return;
        if (Alive(animObj)) animObj!.SetActive(show);
        if (Alive(animatedBgThumbnail)) animatedBgThumbnail!.SetActive(false);
    }

    public void ShowLoadingBgPanel(bool show, Sprite? bgSprite)
    {
        loadingBg = show;
        if (Alive(animatedBgThumbnail)) animatedBgThumbnail!.SetActive(show);
        if (Alive(animObj)) animObj!.SetActive(false);
        if (Alive(thumbail)) thumbail!.sprite = bgSprite;
    }

    public void UpdateLoadingProgress(float progress)
    {
        if (Alive(sliderPrecentage))
            sliderPrecentage!.text = (progress * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
        if (Alive(slider)) slider!.value = progress;
    }
}

using System.Collections;

namespace Decant.Game.Shell;

/// <summary>Shows the splash screens one after another, once per run.</summary>
public sealed class SplashScreenDisplayer : Behaviour
{
    public List<GameObject> SplashScreens = new();

    /// <summary>Seconds of game time each splash screen stays up.</summary>
    public float disableDelay = 2f;

    protected override void Start()
    {
        if (SplashScreenManager.Instance is { showSplash: true }) StartCoroutine(ShowSplashScreens());
    }

    private IEnumerator ShowSplashScreens()
    {
        foreach (var screen in SplashScreens)
        {
            if (!Alive(screen)) continue;
            screen.SetActive(true);
            yield return new WaitForSeconds(disableDelay);
            if (Alive(screen)) screen.SetActive(false);
        }
        if (SplashScreenManager.Instance is { } manager) manager.showSplash = false;
    }
}

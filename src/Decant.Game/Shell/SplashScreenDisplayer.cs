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
        // A home screen built behind its splash makes the run's managers, this one's too, a frame after this starts.
        if (SplashScreenManager.Instance is { showSplash: true } || StagedBuild.InProgress) StartCoroutine(ShowSplashScreens());
    }

    private IEnumerator ShowSplashScreens()
    {
        foreach (var screen in SplashScreens)
        {
            if (!Alive(screen)) continue;
            screen.SetActive(true);
            yield return new WaitForSeconds(disableDelay);
            // Never uncovers a screen still being built behind it (a very slow machine).
            while (StagedBuild.InProgress) yield return null;
            if (Alive(screen)) screen.SetActive(false);
        }
        if (SplashScreenManager.Instance is { } manager) manager.showSplash = false;
    }
}

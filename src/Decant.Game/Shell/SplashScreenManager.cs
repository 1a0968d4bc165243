namespace Decant.Game.Shell;

/// <summary>Remembers, for the whole run, whether the splash screens are still to be shown.</summary>
public sealed class SplashScreenManager : Singleton<SplashScreenManager>
{
    // True as authored too: the displayer may read it before this manager has woken.
    public bool showSplash = true;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == this) showSplash = true;
    }
}

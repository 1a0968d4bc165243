namespace Decant.Engine;

/// <summary>App-level requests on the current engine.</summary>
public static class Application
{
    public static void Quit() => Engine.Current.RequestQuit();

    /// <summary>Ends the run because the game cannot go on; the process reports a failure.</summary>
    public static void QuitOnFailure() => Engine.Current.RequestQuit(failed: true);

    public static int targetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }
}

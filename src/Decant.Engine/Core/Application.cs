namespace Decant.Engine;

/// <summary>App-level requests on the current engine.</summary>
public static class Application
{
    public static void Quit() => Engine.Current.RequestQuit();

    public static int targetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }
}

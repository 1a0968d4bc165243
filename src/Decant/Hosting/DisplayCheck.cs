namespace Decant.Host.Hosting;

/// <summary>Opening a window with no display crashes the process inside the window library, so look first.</summary>
public static class DisplayCheck
{
    public const string Message =
        "Decant needs a graphical display to open its window, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). " +
        "Run it from a desktop session, or under a virtual display: 'xvfb-run ./Decant' in the game's folder, " +
        "or 'xvfb-run dotnet run --project src/Decant' in a source checkout.";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}

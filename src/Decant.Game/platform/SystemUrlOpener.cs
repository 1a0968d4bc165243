using System.ComponentModel;
using System.Diagnostics;

namespace Decant.Game.Platform;

/// <summary>
/// Hands an address the settings name to the desktop's opener as its one argument, with no shell in
/// between, so no character of the address can become a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly UrlAllowlist _allowed;
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <summary>Tests pass a starter that records what would have been run.</summary>
    public SystemUrlOpener(UrlAllowlist allowed, Func<ProcessStartInfo, bool>? start = null)
    {
        _allowed = allowed;
        _start = start ?? StartProcess;
    }

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string address)
    {
        if (!_allowed.Allows(address))
        {
            Report("Refused to open an address that the game's settings do not name");
            return false;
        }
        var info = new ProcessStartInfo(OpenerProgram)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // The app links are read by their apps exactly as written, so the address goes unchanged.
        info.ArgumentList.Add(address);
        try
        {
            return _start(info);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Report($"Could not start {OpenerProgram} to open an address: {ex.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }

    private static void Report(string text)
    {
        if (Decant.Engine.Engine.HasCurrent) Decant.Engine.Debug.LogWarning(text);
    }
}

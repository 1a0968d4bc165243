using System.Diagnostics;
using System.Globalization;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// Real pointer and key input through xdotool. The window reads only the last state of each poll, so a
/// click is held between its press and release: 50 ms is enough for an idle machine, but a busy one draws a
/// frame far more slowly, and a press released within one frame is never seen. Keys are pressed and
/// released apart, so <see cref="WindowPlayer"/> can hold one until the game has answered. A click is
/// followed by as long a pause, so that a second click right after it is a new press.
/// </summary>
public sealed class XDoTool(string display)
{
    private const string Hold = "0.25";

    public static string? ToolPath => new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    /// <summary>The top-left corner of the game's window on the X screen, once it is mapped.</summary>
    public (int X, int Y) WindowOrigin(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            string id = WindowId();
            if (id.Length > 0)
            {
                var shell = Run("getwindowgeometry", "--shell", id).Split('\n')
                    .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
                if (shell.TryGetValue("X", out var x) && shell.TryGetValue("Y", out var y))
                    return (int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture));
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game's window did not appear");
    }

    /// <summary>The game's window, or "" while it is not there.</summary>
    public string WindowId() => Run("search", "--name", "^Decant$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";

    public void Click(int x, int y) => Run("mousemove", Num(x), Num(y), "mousedown", "1", "sleep", Hold, "mouseup", "1", "sleep", Hold);

    public void MoveTo(int x, int y) => Run("mousemove", Num(x), Num(y));

    /// <summary>Presses at one point and moves to another in even steps a frame apart, as a finger drags.</summary>
    public void Drag(int x, int fromY, int toY, int steps)
    {
        var args = new List<string> { "mousemove", Num(x), Num(fromY), "mousedown", "1", "sleep", Hold };
        for (int i = 1; i <= steps; i++)
            args.AddRange(["mousemove", Num(x), Num(fromY + (toY - fromY) * i / steps), "sleep", "0.016"]);
        args.AddRange(["sleep", Hold, "mouseup", "1"]);
        Run([.. args]);
    }

    /// <summary>Turns the mouse wheel over a point: notches down (positive) or up (negative), a moment apart.</summary>
    public void Wheel(int x, int y, int notches) =>
        Run("mousemove", Num(x), Num(y), "click", "--repeat", Num(Math.Abs(notches)), "--delay", "60", notches > 0 ? "5" : "4");

    /// <summary>Keys go to the window under the pointer: there is no window manager to give focus.</summary>
    public void KeyDown(string key) => Run("keydown", key);

    public void KeyUp(string key) => Run("keyup", key);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string Run(params string[] args)
    {
        var start = new ProcessStartInfo(ToolPath ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}

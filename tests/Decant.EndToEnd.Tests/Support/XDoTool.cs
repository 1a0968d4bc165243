using System.Diagnostics;
using System.Globalization;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// Real pointer and key input through xdotool. The window reads only the last state of each poll, so a press
/// and its release inside one slow frame are never seen: keys stay down until the game has answered, and a
/// click is held long enough for a loaded machine's frame.
/// </summary>
public sealed class XDoTool(string display)
{
    private const string ClickHold = "0.2";

    public static string? ToolPath => new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    /// <summary>The top-left corner of the game's window on the X screen, once it is mapped.</summary>
    public (int X, int Y) WindowOrigin(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            string id = Run("search", "--name", "^Decant$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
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

    public void Click(int x, int y) => Run("mousemove", Num(x), Num(y), "mousedown", "1", "sleep", ClickHold, "mouseup", "1");

    /// <summary>
    /// Clicks, and clicks again as a player would when the game shows no answer within
    /// <paramref name="patience"/>; <paramref name="answered"/> throws once the game has given up.
    /// </summary>
    public void ClickUntil(int x, int y, Func<bool> answered, TimeSpan patience, int attempts = 3)
    {
        for (int i = 0; i < attempts; i++)
        {
            Click(x, y);
            var until = DateTime.UtcNow + patience;
            while (DateTime.UtcNow < until)
            {
                if (answered()) return;
                Thread.Sleep(100);
            }
        }
        throw new TimeoutException($"no answer to {attempts} clicks at ({x}, {y})");
    }

    public void MoveTo(int x, int y) => Run("mousemove", Num(x), Num(y));

    /// <summary>
    /// Holds <paramref name="key"/> down while <paramref name="waitForAnswer"/> runs, so the press is seen however
    /// long a frame takes. Keys go to the window under the pointer: there is no window manager to give focus.
    /// </summary>
    public void Press(string key, Action waitForAnswer)
    {
        Run("keydown", key);
        try { waitForAnswer(); }
        finally { Run("keyup", key); }
    }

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

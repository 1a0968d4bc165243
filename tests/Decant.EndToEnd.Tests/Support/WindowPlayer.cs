namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// Plays the running game as a person at the window would, one step at a time: press a key or click a
/// point, then wait for the screen it leads to (as <c>--shots</c> pictures it). The window sees only the
/// last state of each poll, and a loaded machine's frame can outlast any fixed hold, so a key stays down
/// until its screen is pictured, and a click that shows nothing for a while is clicked again.
/// </summary>
public sealed class WindowPlayer(XDoTool input, string shots, RunningGame game)
{
    // Longer than a slow machine takes to settle and picture a screen; a player would click again by then.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private const int Clicks = 3;

    public void Press(string key, string shows, string? after = null)
    {
        input.KeyDown(key);
        try { Shots.WaitFor(shots, shows, game, after); }
        finally { input.KeyUp(key); }
    }

    public void Click(int x, int y, string shows, string? after = null)
    {
        for (int i = 1; ; i++)
        {
            int pictured = Shots.Names(shots).Count;
            input.Click(x, y);
            if (i == Clicks || AnythingNewAfter(pictured)) break;
        }
        Shots.WaitFor(shots, shows, game, after);
    }

    private bool AnythingNewAfter(int pictured)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            if (Shots.Names(shots).Count > pictured) return true;
            Thread.Sleep(100);
        }
        return game.HasExited;
    }
}

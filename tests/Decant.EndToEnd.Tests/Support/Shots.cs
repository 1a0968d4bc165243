namespace Decant.EndToEnd.Tests.Support;

/// <summary>The pictures <c>--shots</c> saves, one per new screen, named "NN-Screen+Popup".</summary>
public static class Shots
{
    public static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(90);

    /// <summary>Waits for the picture of a screen, later than the picture named <paramref name="after"/> when given.</summary>
    public static void WaitFor(string folder, string screen, RunningGame game, string? after = null)
    {
        var until = DateTime.UtcNow + ScreenLimit;
        while (DateTime.UtcNow < until)
        {
            if (Has(folder, screen, after)) return;
            Assert.False(game.HasExited, $"the game closed before showing {screen}");
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no picture of {screen} in {folder}: {string.Join(", ", Names(folder))}");
    }

    /// <summary>Whether a picture of the screen was saved, later than the picture named <paramref name="after"/> when given.</summary>
    public static bool Has(string folder, string screen, string? after = null)
    {
        var names = Names(folder);
        int from = after is null ? 0 : names.FindIndex(n => n == after) + 1;
        return (after is null || from > 0) && names.Skip(from).Contains(screen);
    }

    /// <summary>The screens pictured so far, in the order they opened.</summary>
    public static List<string> Names(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order().Select(n => n![3..]).ToList()
        : [];
}

namespace Decant.EndToEnd.Tests.Support;

/// <summary>The pictures <c>--shots</c> saves, one per new screen, named "NN-Screen+Popup".</summary>
public static class Shots
{
    public static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(90);

    /// <summary>Waits for the picture of a screen, later than the picture named <paramref name="after"/> when given.</summary>
    public static void WaitFor(string folder, string screen, RunningGame game, string? after = null)
    {
        if (!Await(folder, screen, game, after, ScreenLimit))
            throw new TimeoutException($"no picture of {screen} in {folder}: {string.Join(", ", Directory.GetFiles(folder))}");
    }

    /// <summary>Whether the picture of a screen appears within <paramref name="limit"/>, later than <paramref name="after"/> when given.</summary>
    public static bool Await(string folder, string screen, RunningGame game, string? after, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            var names = Directory.Exists(folder)
                ? Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order().ToList()
                : [];
            int from = after is null ? 0 : names.FindIndex(n => n![3..] == after) + 1;
            if ((after is null || from > 0) && names.Skip(from).Any(n => n![3..] == screen)) return true;
            Assert.False(game.HasExited, $"the game closed before showing {screen}");
            Thread.Sleep(100);
        }
        return false;
    }
}

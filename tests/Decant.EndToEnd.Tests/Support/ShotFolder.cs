namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// The pictures <c>--shots</c> writes, one per screen the game settled on, named "NN-Screen.png" in the order
/// the screens opened. A mark taken before an action lets a wait see only what came after it.
/// </summary>
public sealed class ShotFolder(string folder)
{
    private static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(90);

    public string Path => folder;

    /// <summary>The screens pictured so far, in order.</summary>
    public IReadOnlyList<string> Screens() => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*.png").Select(System.IO.Path.GetFileNameWithoutExtension).Order().Select(n => n![3..]).ToList()
        : [];

    public int Mark() => Screens().Count;

    /// <summary>Whether any screen was pictured after <paramref name="mark"/>.</summary>
    public bool MovedOn(int mark) => Screens().Count > mark;

    /// <summary>Waits for a picture of <paramref name="screen"/> taken after <paramref name="mark"/>.</summary>
    public void WaitFor(string screen, RunningGame game, int mark = 0)
    {
        var until = DateTime.UtcNow + ScreenLimit;
        while (DateTime.UtcNow < until)
        {
            if (Screens().Skip(mark).Contains(screen)) return;
            Assert.False(game.HasExited, $"the game closed before showing {screen}");
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no picture of {screen} after #{mark} in {folder}: {string.Join(", ", Screens())}");
    }

    /// <summary>The path of the latest picture of <paramref name="screen"/>.</summary>
    public string Picture(string screen) =>
        Directory.GetFiles(folder, "*.png").Order().Last(f => System.IO.Path.GetFileNameWithoutExtension(f)[3..] == screen);
}

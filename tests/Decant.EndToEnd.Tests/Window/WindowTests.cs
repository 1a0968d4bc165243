using Decant.EndToEnd.Tests.Support;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>The real game in a real window: under Xvfb with Mesa's software GL and ALSA's null device.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-").FullName;

    [SkippableFact]
    public void Draws_the_first_scene_and_writes_a_screenshot()
    {
        using var display = WindowTest.Display();

        string shot = Path.Combine(_dir, "shots", "shot.png");
        string data = Path.Combine(_dir, "data");
        // Straight to the home screen: the splash fades by game time, so which frame of it a busy machine
        // catches would vary from run to run.
        var result = GameProcess.Run(["--screenshot", shot, "--frames", "30", "--data-dir", data, "--open", "home"], display.GameEnvironment(_dir), GameProcess.HangLimit);

        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
        Assert.Contains("Shaders ready: Sprites/Default, Decant/Liquid, Decant/Dissolve", result.StandardError);
        Assert.True(File.Exists(Path.Combine(data, HostLog.FileName)), "no log file in the data folder");
        Assert.True(File.Exists(Path.Combine(data, "save.db")), "no save in the data folder");

        var png = PngImage.Load(shot);
        Assert.Equal((RaylibHost.WindowWidth, RaylibHost.WindowHeight), (png.Width, png.Height));
        int colours = png.DistinctColours();
        Assert.True(colours > 200, $"only {colours} distinct colours: the frame is close to blank");

        // The title is white near the top, the bottles' liquid (coral layers, drawn by the liquid shader) and
        // the Play button below it, so the canvas is upright.
        var (coral, coralY) = Near(png, 0xFF8A3D, 60);
        Assert.True(coral > 300, $"only {coral} coral pixels: the bottles' liquid is missing");
        Assert.InRange(coralY, png.Height * 0.35, png.Height * 0.85);
        var (white, whiteY) = Near(png, 0xFFFFFF, 30);
        Assert.True(white > 300, $"only {white} white pixels: the title text is missing");
        Assert.InRange(whiteY, 0, png.Height * 0.5);
        Assert.True(whiteY < coralY, $"the white title (mean row {whiteY:F0}) is not above the liquid (mean row {coralY:F0}): the frame is upside down");
    }

    [Fact]
    public void Without_a_display_says_so_and_exits_with_code_2()
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var result = GameProcess.Run(["--data-dir", Path.Combine(_dir, "data")], env, GameProcess.HangLimit);
        Assert.Equal(ExitCodes.BadStart, result.ExitCode);
        Assert.Contains("needs a graphical display", result.StandardError);
    }


    /// <summary>How many pixels are close to a colour, and their mean row.</summary>
    private static (int Count, double MeanY) Near(PngImage png, uint rgb, int tolerance)
    {
        int r = (int)(rgb >> 16), g = (int)(rgb >> 8 & 0xFF), b = (int)(rgb & 0xFF), count = 0;
        long rows = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                uint p = png.Rgb(x, y);
                if (Math.Abs((int)(p >> 16) - r) + Math.Abs((int)(p >> 8 & 0xFF) - g) + Math.Abs((int)(p & 0xFF) - b) >= tolerance) continue;
                count++;
                rows += y;
            }
        return (count, count == 0 ? -1 : (double)rows / count);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

using Decant.EndToEnd.Tests.Support;
using Decant.Game.Art;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>The widget gallery drawn by the real window under Xvfb: the kit's faces show in the theme's colours.</summary>
public sealed class GalleryWindowTests : IDisposable
{
    private const int Tolerance = 48;
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-gallery-").FullName;

    /// <summary>Flat parts of the gallery's widgets, in canvas pixels from the top-left, and the theme colour each should show.</summary>
    public static TheoryData<string, int, int, string> Faces => new()
    {
        { "primary button", 320, 356, UiTheme.Coral.ToHex() },
        { "secondary button", 670, 356, UiTheme.Aqua.ToHex() },
        { "danger button", 1000, 356, UiTheme.Rose.ToHex() },
        { "gold button", 320, 488, UiTheme.Gold.ToHex() },
        { "cream list panel", 62, 1300, UiTheme.Cream.ToHex() },
    };

    [SkippableFact]
    public void Draws_every_widget_in_the_theme_with_the_popup_half_faded()
    {
        using var display = WindowTest.Display();

        string shot = Path.Combine(_dir, "gallery.png");
        var result = GameProcess.Run(["--gallery", "--screenshot", shot, "--frames", "30", "--data-dir", Path.Combine(_dir, "data")],
            display.GameEnvironment(_dir), GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);

        var png = PngImage.Load(shot);
        Assert.Equal((RaylibHost.WindowWidth, RaylibHost.WindowHeight), (png.Width, png.Height));
        int colours = png.DistinctColours();
        Assert.True(colours > 500, $"only {colours} distinct colours: the gallery is close to blank");

        foreach (var face in Faces)
        {
            var (name, x, y, hex) = ((string)face[0], (int)face[1], (int)face[2], (string)face[3]);
            uint want = Rgb(Color.FromHex(hex));
            int best = Nearest(png, x, y, want);
            Assert.True(best < Tolerance, $"the {name} near canvas ({x}, {y}) is #{png.Rgb(ToWindow(x), ToWindow(y)):X6}, not the theme's {hex} (off by {best})");
        }

        // Half faded, the popup's cream panel shows half way between cream and the dimmed backdrop beside it.
        uint panel = png.Rgb(ToWindow(620), ToWindow(1240));
        uint beside = png.Rgb(ToWindow(500), ToWindow(1240));
        uint cream = Rgb(UiTheme.Cream);
        uint half = Mix(cream, beside);
        Assert.True(Distance(panel, half) < Tolerance,
            $"the popup panel is #{panel:X6}; half way between cream and the backdrop #{beside:X6} is #{half:X6}");
        Assert.True(Distance(panel, cream) > 3 * Tolerance, $"the popup panel #{panel:X6} is opaque cream: the fade is not held");
    }

    private static int ToWindow(int canvas) => canvas * RaylibHost.WindowWidth / Screen.ReferenceWidth;

    /// <summary>The smallest distance to a colour within a few pixels of a point, so a pixel of layout drift does not fail the check.</summary>
    private static int Nearest(PngImage png, int canvasX, int canvasY, uint want)
    {
        int cx = ToWindow(canvasX), cy = ToWindow(canvasY), best = int.MaxValue;
        for (int y = cy - 3; y <= cy + 3; y++)
            for (int x = cx - 3; x <= cx + 3; x++)
                best = Math.Min(best, Distance(png.Rgb(x, y), want));
        return best;
    }

    private static uint Rgb(Color c) => (uint)(Byte(c.r) << 16 | Byte(c.g) << 8 | Byte(c.b));

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static uint Mix(uint a, uint b) =>
        (((a >> 16) + (b >> 16)) / 2) << 16 | (((a >> 8 & 0xFF) + (b >> 8 & 0xFF)) / 2) << 8 | ((a & 0xFF) + (b & 0xFF)) / 2;

    private static int Distance(uint a, uint b) =>
        Math.Abs((int)(a >> 16) - (int)(b >> 16)) + Math.Abs((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF)) + Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF));


    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

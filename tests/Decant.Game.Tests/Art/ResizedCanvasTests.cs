using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>Shrinking a painting (the app icon's bottle, 720 rows onto 16) keeps its coverage and its colours.</summary>
public class ResizedCanvasTests
{
    [Theory]
    [InlineData(240, 720, 14, 42)]    // a bottle onto a small icon: 17.1 source pixels to one
    [InlineData(240, 720, 71, 213)]   // a ratio that is no whole number
    [InlineData(30, 30, 77, 77)]      // grown
    [InlineData(100, 40, 100, 40)]    // unchanged
    public void The_area_painted_and_the_colour_survive_any_new_size(int width, int height, int newWidth, int newHeight)
    {
        var source = new PixelCanvas(width, height);
        source.Fill(Shape.Ellipse(new(width * 0.4f, height * 0.55f), width * 0.3f, height * 0.35f), new Color(0.9f, 0.2f, 0.1f));

        var small = source.Resized(newWidth, newHeight);

        Assert.Equal((newWidth, newHeight), (small.Width, small.Height));
        Assert.Equal(MeanAlpha(source), MeanAlpha(small), 3);
        // Averaged with its alpha, an edge pixel keeps the fill's colour instead of fading toward black.
        for (int y = 0; y < newHeight; y++)
            for (int x = 0; x < newWidth; x++)
                if (small.Alpha(x, y) > 0.02f)
                {
                    var c = small.Get(x, y);
                    Assert.True(Math.Abs(c.r - 0.9f) < 0.01f && Math.Abs(c.g - 0.2f) < 0.01f && Math.Abs(c.b - 0.1f) < 0.01f, $"pixel ({x}, {y}) is {c}");
                }
    }

    private static double MeanAlpha(PixelCanvas c)
    {
        double sum = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++) sum += c.Alpha(x, y);
        return sum / (c.Width * c.Height);
    }
}

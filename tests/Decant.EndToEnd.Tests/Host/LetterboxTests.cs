using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Host;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]        // the default window: exact fit
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1000, 960, 0.5f, 230f, 0f)]     // too wide: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]     // too tall: bars top and bottom
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)]
    public void Fits_the_canvas_centred(float w, float h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(w, h, 1080, 1920);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(1080 * scale, box.Width, 3);
        Assert.Equal(1920 * scale, box.Height, 3);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 1920f)]          // window top-left is the canvas top-left
    [InlineData(540, 960, 540f, 960f, 1080f, 0f)]      // window bottom-right is the canvas origin's opposite
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(1000, 960, 230f, 960f, 0f, 0f)]        // bottom-left corner of a pillarboxed canvas
    [InlineData(1000, 960, 500f, 240f, 540f, 1440f)]
    [InlineData(540, 1200, 270f, 120f, 540f, 1920f)]   // top edge below the letterbox bar
    [InlineData(1000, 960, 100f, 480f, -260f, 960f)]   // on the bar: outside the canvas, not clamped
    public void Maps_window_points_to_canvas_pixels_from_the_bottom_left(float w, float h, float mx, float my, float cx, float cy)
    {
        var canvas = Letterbox.Fit(w, h, 1080, 1920).WindowToCanvas(new Vector2(mx, my));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
    }

    [Fact]
    public void A_window_of_no_size_maps_everything_to_the_origin()
    {
        var box = Letterbox.Fit(0, 0, 1080, 1920);
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(10, 10)));
    }
}

/*
 * Exercises the life of a PixelCanvas: creation, painting, disposal and the handover to a sprite.
 * Both theories run at two sizes, because small and large blocks may come from the allocator in
 * different ways.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>A canvas's pixels live outside the managed heap: they start clear, and once freed they cannot be touched.</summary>
public class CanvasBufferTests
{
    [Theory]
    [InlineData(32, 32)]     // a small block of the ordinary heap
    [InlineData(600, 600)]   // an island frame: big enough for pages of its own
    public void A_new_canvas_is_clear_even_where_a_freed_one_was_painted(int width, int height)
    {
        // The painted canvas is freed before the next is made, so the allocator can hand the same
        // white memory back; a canvas that didn't clear its block could then show it.
        using (var painted = new PixelCanvas(width, height))
            painted.Cover(static _ => 1f, new RectBox(0, 0, width, height), Color.white);

        using var fresh = new PixelCanvas(width, height);

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.True(fresh.Alpha(x, y) == 0f, $"pixel ({x}, {y}) is not clear");
    }

    [Theory]
    [InlineData(32, 32)]
    [InlineData(600, 600)]
    public void A_disposed_canvas_refuses_every_use_instead_of_reaching_freed_memory(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.Dispose();
        // A second Dispose must be harmless, so it runs outside any Assert.Throws.
        canvas.Dispose();

        Assert.Throws<ObjectDisposedException>(() => canvas.Alpha(0, 0));
        Assert.Throws<ObjectDisposedException>(() => canvas.Fill(Shape.Circle(new(10, 10), 8), Color.white));
        Assert.Throws<ObjectDisposedException>(() => canvas.WriteTo(new byte[width * height * 4]));
        using var other = new PixelCanvas(width, height);
        // The target is still alive here, so the exception has to come from checking the source
        // canvas.
        Assert.Throws<ObjectDisposedException>(() => other.Draw(canvas, 0, 0));
    }

    [Fact]
    public void Making_a_sprite_frees_its_canvas_and_keeps_the_pixels_in_the_texture()
    {
        // There is no using here because Make is expected to dispose the canvas itself.
        var canvas = new PixelCanvas(8, 8);
        canvas.Cover(static _ => 1f, new RectBox(0, 0, 8, 8), new Color(1f, 0f, 0f));

        var sprite = SpriteMaker.Make(canvas, "red");

        Assert.Throws<ObjectDisposedException>(() => canvas.Alpha(0, 0));
        Assert.Equal(new Color(1f, 0f, 0f), sprite.texture.GetPixel(4, 4));
    }
}

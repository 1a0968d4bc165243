using Decant.Host.Rendering;

namespace Decant.EndToEnd.Tests.Host;

public class CanvasSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 540f, 960f)]          // the camera centre is the texture centre
    [InlineData(0f, 5.4f, 9.6f, 1080f, 0f)]       // world top-right is the texture's top-right (y-down)
    [InlineData(0f, -5.4f, -9.6f, 0f, 1920f)]
    [InlineData(1f, 3f, 1.6f, 740f, 800f)]        // a camera one unit right moves the world one unit left
    public void World_maps_through_the_camera_with_y_flipped(float cameraX, float wx, float wy, float tx, float ty)
    {
        var m = CanvasSpace.WorldToTarget(new Vector2(cameraX, 0f), 9.6f, 1080, 1920);
        var p = Vector2.Transform(new Vector2(wx, wy), m);
        Assert.Equal(tx, p.X, 2);
        Assert.Equal(ty, p.Y, 2);
    }

    [Fact]
    public void Reads_rotation_and_scale_from_a_ui_transform()
    {
        var m = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateRotation(MathF.PI / 6f) * Matrix3x2.CreateTranslation(10, 20);
        Assert.Equal(30f, CanvasSpace.AngleOf(m), 3);
        Assert.Equal(2f, CanvasSpace.ScaleOf(m), 4);
    }
}

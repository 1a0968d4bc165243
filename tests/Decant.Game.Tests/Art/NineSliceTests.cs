/*
 * Checks pixel by pixel that each UI sprite with a non-zero border has a uniform middle. Sliced
 * picks the names, the theory runs once per name, and AssertSame compares middle pixels with the
 * first one of their row or column, while Alpha reads the outer ring.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>
/// A sliced sprite may be stretched only where it is featureless: every row is constant across the middle
/// columns and every column constant down the middle rows. Its outer ring is fully transparent so edge
/// clamping never smears a colour outwards.
/// </summary>
public class NineSliceTests
{
    public static TheoryData<string> Sliced()
    {
        var data = new TheoryData<string>();
        foreach (var name in UiSprites.Names.Where(n => UiSprites.Get(n).border != Vector4.Zero)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sliced))]
    public void Stretchable_middle_is_uniform_and_the_outer_ring_is_transparent(string name)
    {
        var sprite = UiSprites.Get(name);
        var t = sprite.texture;
        // The border vector runs left, bottom, right, top, and pixel row 0 is taken as the top
        // row.
        var (left, bottom, right, top) = ((int)sprite.border.X, (int)sprite.border.Y, (int)sprite.border.Z, (int)sprite.border.W);
        Assert.True(left + right < t.width && top + bottom <= t.height, "borders leave no middle");

        for (int y = 0; y < t.height; y++)
            for (int x = left + 1; x < t.width - right; x++)
                AssertSame(t, left, y, x, y, name);
        // Without a top or bottom border, rows may differ from each other; only the columns have
        // to match.
        if (top + bottom > 0)
            for (int x = 0; x < t.width; x++)
                for (int y = top + 1; y < t.height - bottom; y++)
                    AssertSame(t, x, top, x, y, name);

        for (int x = 0; x < t.width; x++)
        {
            Assert.Equal(0, Alpha(t, x, 0));
            Assert.Equal(0, Alpha(t, x, t.height - 1));
        }
        for (int y = 0; y < t.height; y++)
        {
            Assert.Equal(0, Alpha(t, 0, y));
            Assert.Equal(0, Alpha(t, t.width - 1, y));
        }
    }

    /// <summary>
    /// Four bytes a pixel, alpha last: in a texture 10 wide, (3, 2) reads byte 95.
    /// </summary>
    private static int Alpha(Texture t, int x, int y) => t.Pixels[(y * t.width + x) * 4 + 3];

    private static void AssertSame(Texture t, int x0, int y0, int x1, int y1, string name)
    {
        int a = (y0 * t.width + x0) * 4, b = (y1 * t.width + x1) * 4;
        int alpha = t.Pixels[a + 3];
        // Alpha may differ by 1 and each colour channel by 2; colour is ignored where the
        // reference pixel is fully transparent.
        if (Math.Abs(alpha - t.Pixels[b + 3]) > 1 || (alpha > 0 && (Math.Abs(t.Pixels[a] - t.Pixels[b]) > 2
            || Math.Abs(t.Pixels[a + 1] - t.Pixels[b + 1]) > 2 || Math.Abs(t.Pixels[a + 2] - t.Pixels[b + 2]) > 2)))
            Assert.Fail($"{name}: pixel ({x1},{y1}) differs from ({x0},{y0}) inside the stretchable middle");
    }
}

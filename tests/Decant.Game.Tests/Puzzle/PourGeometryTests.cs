/*
 * Measures a PourTuning from each painted skin and checks it against the art itself. The mask's
 * opaque pixels are counted to test the liquid levels, and the tilt angles are fed back through
 * the fill curve. Heights run from 0 at the bottom of the cropped mask to 1 at its top, the same
 * scale as the fill amounts.
 */
using Decant.Game.Art;
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

/// <summary>The pour tuning measured from each painted skin.</summary>
public class PourGeometryTests
{
    public static TheoryData<int> Skins => new(Enumerable.Range(0, BottleArt.SkinCount));

    private static PourTuning Measure(int skin)
    {
        var s = BottleArt.Skin(skin);
        return PourGeometry.Measure(new BottleLook(s.Name, s.Back, s.Mask, s.Glass, s.Cap, s.CapOffset, s.FullV));
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Layers_fill_the_cavity_in_equal_bands_from_its_bottom_to_the_full_line(int skin)
    {
        var s = BottleArt.Skin(skin);
        var t = Measure(skin);

        // The cropped mask spans the cavity, so the painter's own fill amounts are the shader's.
        Assert.Equal(s.FillAmounts(), t.FillAmounts, new FloatComparer(0.01f));
        // The cropped mask must take up the same share of the full mask's height as the cavity
        // does.
        Assert.Equal(s.CavityTopV - s.CavityBottomV, t.LiquidMask.rect.Height / s.Mask.rect.Height, 0.01f);
        Assert.Equal(0f, t.FillAmounts[0]);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_tilted_bottle_keeps_its_amount_of_liquid(int skin)
    {
        var t = Measure(skin);
        var cavity = CavityPoints(t.LiquidMask);

        // Count the mask's own pixels under the level, upright and tilted: the share must hold.
        foreach (float fill in new[] { t.FillAmounts[1], t.FillAmounts[2], t.FillAmounts[4] })
            foreach (float tilt in new[] { 30f, -30f, 70f, 110f })
            {
                // The share of cavity pixels below the fill line stands for the amount of liquid.
                // The tilted share is counted against the level from the table and may differ by
                // less than two hundredths of the cavity.
                float upright = cavity.Count(p => Height(p, 0f, t.LiquidMask) < fill) / (float)cavity.Length;
                float level = t.Levels.Level(fill, tilt);
                float tilted = cavity.Count(p => Height(p, tilt, t.LiquidMask) < level) / (float)cavity.Length;
                Assert.True(MathF.Abs(upright - tilted) < 0.02f, $"fill {fill} at {tilt} degrees: {upright:P1} upright, {tilted:P1} tilted");
            }
        Assert.True(t.Levels.Level(0f, 80f) < -1f, "an empty bottle shows no liquid at any tilt");
    }

    // Offsets from the sprite's pivot in its own units, for every opaque pixel.
    private static Vector2[] CavityPoints(Sprite mask)
    {
        var tex = mask.texture;
        int x0 = (int)mask.rect.X, y0 = (int)mask.rect.Y, w = (int)mask.rect.Width, h = (int)mask.rect.Height;
        var points = new List<Vector2>();
        // Each pixel takes four bytes with alpha last, hence the + 3, and 128 or more counts as
        // opaque. Rows run downwards in the texture, so Y is flipped, and half a pixel is added to
        // measure from pixel centres.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (tex.Pixels[((y0 + y) * tex.width + x0 + x) * 4 + 3] >= 128)
                    points.Add(new Vector2((x + 0.5f) / w - mask.pivot.X, (1f - (y + 0.5f) / h) - mask.pivot.Y) * mask.size);
        return points.ToArray();
    }

    // The liquid shader's measure of height: above the pivot in world space, over the mask's height, plus the pivot's.
    private static float Height(Vector2 p, float tilt, Sprite mask)
    {
        float a = tilt * MathF.PI / 180f;
        // Upright, only Y counts: a point at the mask's bottom gives 0 and one at its top gives 1.
        // At 90 degrees X takes its place.
        return (MathF.Sin(a) * p.X + MathF.Cos(a) * p.Y) / mask.size.Y + mask.pivot.Y;
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_tilt_ends_on_the_fill_of_the_layers_kept_and_deeper_pours_tilt_further(int skin)
    {
        var t = Measure(skin);

        // Angle i is where a bottle with 3 - i layers left stops: the first keeps three, the last
        // keeps none. Both signs are tried because a bottle can tilt to either side.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(t.FillAmounts[3 - i], t.FillAmountCurve.Evaluate(-t.RotationValues[i]), 3);
            Assert.Equal(t.FillAmounts[3 - i], t.FillAmountCurve.Evaluate(t.RotationValues[i]), 3);
        }
        Assert.True(t.RotationValues.Zip(t.RotationValues.Skip(1)).All(p => p.First < p.Second), string.Join(", ", t.RotationValues));
        Assert.InRange(t.RotationValues[0], 20f, 100f);
        Assert.InRange(t.RotationValues[3], 60f, 160f);
        // Goes degree by degree, since a rise between the four checked angles would let the liquid
        // climb again during a pour.
        for (float a = 0f; a < t.RotationValues[3]; a += 1f)
            Assert.True(t.FillAmountCurve.Evaluate(-a - 1f) <= t.FillAmountCurve.Evaluate(-a) + 1e-5f, $"rises at {a}°");
        // A full bottle does not spill before it tilts at all.
        Assert.True(t.FillAmountCurve.Evaluate(0f) > t.FillAmounts[4] + 0.005f);
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_lip_points_are_the_top_corners_of_the_glass_either_side_of_the_mouth(int skin)
    {
        var t = Measure(skin);
        var size = BottleArt.Size;

        Assert.Equal(-t.LeftLip.X, t.RightLip.X, 0.02f);
        Assert.Equal(t.LeftLip.Y, t.RightLip.Y);
        Assert.InRange(t.LeftLip.Y, size.Y / 2f - 0.2f, size.Y / 2f);
        Assert.InRange(t.RightLip.X, 0.1f, 0.45f);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code. A constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

/*
 * Checks, for each skin index, that the layers of a bottle line up and that the geometry a skin
 * reports agrees with its pixels. Skins() feeds the indexes to the theory, so each skin is its own
 * test case. Texture rows count downwards while V and sprite units count upwards, so rows are
 * flipped before they are compared.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

public class BottleArtTests
{
    public static TheoryData<int> Skins()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < BottleArt.SkinCount; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void Layers_overlay_exactly_and_the_mask_spans_the_reported_cavity(int index)
    {
        var skin = BottleArt.Skin(index);
        foreach (var layer in new[] { skin.Mask, skin.Back, skin.Glass })
        {
            Assert.Equal(BottleArt.Size, layer.size);
            Assert.Equal(new Vector2(0.5f, 0.5f), layer.pivot);
        }
        Assert.Equal(skin.Glass.pixelsPerUnit, skin.Glow.pixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), skin.Glow.pivot);
        Assert.True(skin.Glow.size.X > BottleArt.Size.X && skin.Glow.size.Y > BottleArt.Size.Y);

        // Down the centre line the mask is inside exactly between the reported cavity bottom and top.
        var mask = skin.Mask.texture;
        int cx = mask.width / 2;
        var inside = Enumerable.Range(0, mask.height).Where(y => mask.Pixels[(y * mask.width + cx) * 4 + 3] >= 128).ToArray();
        // With 100 rows of which 10 to 89 are inside, topV is 1 - 10/100 = 0.9 and bottomV is 1 -
        // 90/100 = 0.1; the + 1 takes the lower edge of the last row.
        float topV = 1f - inside.First() / (float)mask.height, bottomV = 1f - (inside.Last() + 1) / (float)mask.height;
        Assert.InRange(topV - skin.CavityTopV, -1.5f / mask.height, 1.5f / mask.height);
        Assert.InRange(bottomV - skin.CavityBottomV, -1.5f / mask.height, 1.5f / mask.height);
        Assert.True(inside.Length == inside.Last() - inside.First() + 1, "the cavity is one run down the centre");
        Assert.Equal(255, mask.Pixels[(mask.height / 2 * mask.width + cx) * 4 + 3]);
        Assert.Equal(0, mask.Pixels[3]);

        Assert.True(skin.CavityBottomV < skin.FullV && skin.FullV < skin.CavityTopV);
        var fill = skin.FillAmounts();
        Assert.Equal(0f, fill[0]);
        for (int i = 1; i < fill.Length; i++) Assert.True(fill[i] > fill[i - 1] && fill[i] < 1f);

        // The cap covers the top of the lip: the glass's first visible row lies between the cap's bottom and top.
        var glass = skin.Glass.texture;
        int lipRow = Enumerable.Range(0, glass.height).First(y => glass.Pixels[(y * glass.width + cx) * 4 + 3] > 0);
        // The pivot is the centre, so row 0 lies half the height above it, and each row further
        // down takes off 1 / pixelsPerUnit.
        float lipTop = BottleArt.Size.Y / 2f - lipRow / skin.Glass.pixelsPerUnit;
        Assert.InRange(lipTop, skin.CapOffset.Y, skin.CapOffset.Y + skin.Cap.size.Y);
    }
}

using Decant.Game.Content.Shipped;
using static Decant.Game.Tests.Content.ColourVision;

namespace Decant.Game.Tests.Content;

/// <summary>
/// Every two liquid colours stay apart for players with deuteranopia, protanopia or tritanopia as well as for
/// everyone else. The bar: a CIEDE2000 difference of at least 10 under each simulation (about five times a
/// just-noticeable difference, plain at a glance between two bottles), and 20 with full colour vision.
/// </summary>
public class PaletteVisionTests
{
    [Theory]
    [InlineData(Kind.Normal, 20.0)]
    [InlineData(Kind.Deuteranopia, 10.0)]
    [InlineData(Kind.Protanopia, 10.0)]
    [InlineData(Kind.Tritanopia, 10.0)]
    public void Every_pair_of_palette_colours_stays_apart(Kind vision, double least)
    {
        var colours = GameContent.Palette.BottleColorPallete;
        var seen = colours.Select(c => Seen(c, vision)).ToArray();

        var closest = (from i in Enumerable.Range(0, seen.Length)
                       from j in Enumerable.Range(i + 1, seen.Length - i - 1)
                       select (Delta: DeltaE(seen[i], seen[j]), i, j)).MinBy(p => p.Delta);

        Assert.True(closest.Delta >= least,
            $"{vision}: entries {closest.i} ({colours[closest.i].ToHex()}) and {closest.j} ({colours[closest.j].ToHex()}) differ by ΔE {closest.Delta:0.00}, under {least}");
    }

    // Published CIEDE2000 pairs (Sharma, Wu and Dalal 2005), so the measure above is the standard one.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0000)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    public void The_difference_measure_matches_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, DeltaE((l1, a1, b1), (l2, a2, b2)), 3);

    [Fact]
    public void The_simulations_keep_greys_grey_and_merge_what_each_kind_confuses()
    {
        var grey = Color.FromHex("#808080");
        foreach (var kind in Enum.GetValues<Kind>())
        {
            var (_, a, b) = Seen(grey, kind);
            Assert.True(Math.Abs(a) < 1.5 && Math.Abs(b) < 1.5, $"{kind}: grey became ({a:0.0}, {b:0.0})");
        }
        // The old yellow and lime: far apart to full vision, nearly one colour without green cones.
        var (yellow, lime) = (Color.FromHex("#FFDD66"), Color.FromHex("#C6EB5B"));
        Assert.True(DeltaE(Seen(yellow, Kind.Normal), Seen(lime, Kind.Normal)) > 10);
        Assert.True(DeltaE(Seen(yellow, Kind.Deuteranopia), Seen(lime, Kind.Deuteranopia)) < 3);
    }
}

/*
 * Checks PourRule directly on colour arrays, without a scene. Board turns letters into slots, and
 * the layer count travels separately, so slots above the count may hold old colours that the rule
 * must ignore. TryPour changes the arrays and counts it is given, so the tests compare them with
 * the lengths of the texts.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

public class PourRuleTests
{
    /// <summary>
    /// The tilt index is moved - source length + 3, or three minus the layers kept. "RBBB" onto
    /// "BBB" can move only one: 1 - 4 + 3 = 0. A lone "R" keeps nothing and gets 3.
    /// </summary>
    [Theory]
    // source, target, allowed, layers moved, target completes, source's tilt index at the start of the pour
    [InlineData("RBBB", "", true, 3, false, 2)]
    [InlineData("RBBB", "BBB", true, 1, true, 0)]
    [InlineData("BBB", "RB", true, 2, false, 2)]
    [InlineData("BBBB", "", true, 3, false, 2)]
    [InlineData("R", "", true, 1, false, 3)]
    [InlineData("GR", "", true, 1, false, 2)]
    [InlineData("RB", "RRBB", false, 0, false, 0)]
    [InlineData("RB", "BBBB", false, 0, false, 0)]
    [InlineData("RB", "RR", false, 0, false, 0)]
    [InlineData("", "R", false, 0, false, 0)]
    public void Pour(string source, string target, bool allowed, int moved, bool completes, int rotationIndex)
    {
        Color[] s = Board.Slots(source), t = Board.Slots(target);
        int sc = source.Length, tc = target.Length;

        bool ok = PourRule.TryPour(s, ref sc, t, ref tc, default(NearlyEqualColors), out int layers, out bool done);

        Assert.Equal((allowed, moved, completes), (ok, layers, done));
        Assert.Equal(source.Length - moved, sc);
        Assert.Equal(target.Length + moved, tc);
        if (allowed)
        {
            // Takes the length before the pour, as sc has already been lowered by now.
            Assert.Equal(rotationIndex, PourRule.RotationIndex(moved, source.Length));
            Assert.All(t[target.Length..tc], c => Assert.Equal(Board.ColorOf(source[^1]), c));
        }
    }

    /// <summary>
    /// The run is counted from the top and stops at the first other colour, so "RRBR" gives 1. Four
    /// equal layers still give 3, and only that case returns true.
    /// </summary>
    [Theory]
    // layers, expected run, whether the game logs four equal layers
    [InlineData("R", 1, false)]
    [InlineData("RR", 2, false)]
    [InlineData("BRR", 2, false)]
    [InlineData("RRR", 3, false)]
    [InlineData("BRRR", 3, false)]
    [InlineData("RRRR", 3, true)]
    [InlineData("RRBR", 1, false)]
    public void TopValues(string layers, int run, bool fourEqual)
    {
        Color top = default;
        int topLayers = 0, rotationIndex = 0;

        bool logged = PourRule.UpdateTopColorValues<Color>(Board.Slots(layers), layers.Length, ref top, ref topLayers, ref rotationIndex);

        Assert.Equal((Board.ColorOf(layers[^1]), run, run - layers.Length + 3, fourEqual), (top, topLayers, rotationIndex, logged));
    }

    [Fact]
    public void AnEmptyBottleKeepsItsEarlierTopValues()
    {
        Color top = Board.ColorOf('R');
        int topLayers = 2, rotationIndex = 1;

        // The slots hold four blues but the count is zero, so the earlier red, run and index must
        // come through untouched.
        PourRule.UpdateTopColorValues<Color>(Board.Slots("BBBB"), 0, ref top, ref topLayers, ref rotationIndex);

        Assert.Equal((Board.ColorOf('R'), 2, 1), (top, topLayers, rotationIndex));
    }

    [Theory]
    [InlineData(1e-7f, false, true)]
    [InlineData(1e-4f, false, false)]
    [InlineData(0f, true, true)]
    public void PoursCompareExactlyWhileCompletionComparesNearly(float difference, bool pours, bool completes)
    {
        // A difference of 1e-7 is still a different float near 0.8, so the exact comparison
        // refuses it while the near one accepts it.
        Color blue = new(0.2f, 0.4f, 0.8f, 1f), almost = blue with { b = blue.b + difference };

        Assert.Equal(pours, PourRule.FillbottleCheck(3, almost, blue));
        Assert.Equal(completes, PourRule.IsComplete([blue, blue, almost, blue], 4));
    }

    [Fact]
    public void CompletionNeedsFourLayersWhateverTheStaleSlotsHold()
    {
        Color red = Board.ColorOf('R');

        Assert.True(PourRule.TestMuchColors([red, red, red, red], default(NearlyEqualColors)));
        Assert.False(PourRule.IsComplete([red, red, red, red], 3));
    }
}

/*
 * Plays pours on a PlayTable whose bottles are written as text, lowest layer first, so the last
 * letter is the top one. Each test taps a source and then a target, steps the harness until a
 * condition holds, and compares what the bottles, the controller and the stream's line renderer
 * show. Several tests pass StepUntil a condition that also measures or asserts, which lets them
 * watch the frames of a moving bottle. Values that a pour changes, such as colours or home
 * positions, are read before the taps.
 */
using Decant.Engine.Tweens;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>Pours played by taps, with the animation stepped to its end.</summary>
public class PourTests
{
    /// <summary>
    /// The number moved is the smallest of the top run, the free slots and three: "ABBB" onto "BBB"
    /// has one free slot and moves one layer, while "AAAA" onto an empty bottle moves three and
    /// keeps one. A different top colour, a full target or an empty source leaves both bottles as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData("ABBB", "", true, "A", "BBB")]
    [InlineData("ABBB", "BBB", true, "ABB", "BBBB")]
    [InlineData("AAAB", "B", true, "AAA", "BB")]
    [InlineData("AAAA", "", true, "A", "AAA")]
    [InlineData("B", "", true, "", "B")]
    [InlineData("BA", "AAAA", false, "BA", "AAAA")]
    [InlineData("BBBB", "BBBB", false, "BBBB", "BBBB")]
    [InlineData("AB", "A", false, "AB", "A")]
    [InlineData("", "", false, "", "")]
    [InlineData("", "A", false, "", "A")]
    public void A_second_tap_pours_the_top_run_as_far_as_it_fits(string source, string target, bool pours, string sourceAfter, string targetAfter)
    {
        var table = new PlayTable(Board.Level(4, source, target, "CD", "DC")).Start();

        table.Pour(0, 1);
        table.StepUntilIdle();

        Assert.Equal((sourceAfter, targetAfter), (table.Contents(0), table.Contents(1)));
        Assert.Equal(pours ? 1 : 0, table.Controller.undoElements.Count);
        Assert.Null(table.Controller.FirstBottle);
        // Only a pour that ends on four equal layers sets the flag. In the "BBBB" onto "BBBB" row
        // the target is full from the start, yet the flag is expected to be false because nothing
        // was poured.
        Assert.Equal(targetAfter == "BBBB" && pours, table[1].doesBottle_full);
    }

    [Fact]
    public void A_full_single_colour_bottle_starts_with_a_run_of_three_and_is_not_counted_as_complete()
    {
        var table = new PlayTable(Board.Level(2, "AAAA", "", "AB")).Start();

        // No tap has happened, so these values come from dealing the level. The run stops at three
        // even with four equal layers, which is why pouring "AAAA" leaves one behind.
        Assert.Equal((3, false, 0), (table[0].numberOfTopColorLayers, table[0].doesBottle_full, table.Generator.bottle_fulled));
        Assert.True(table.Game.Log.Contains("it's ful form the update top colors function "));
    }

    [Fact]
    public void After_a_pour_the_source_stands_upright_at_its_slot_with_its_draw_orders_back()
    {
        var table = new PlayTable(Board.Level(3, "ABBB", "", "CA")).Start();
        var source = table[0];
        var home = source.originalPosition;

        table.Tap(0);
        Assert.True(source.transform.position.Y > home.Y);
        table.Tap(1);
        // At rest the orders are 0, 1, 2. The source goes up by two when the pour starts and the
        // target by three once the stream runs, so each sprite of the target sorts one above its
        // counterpart in the source.
        Assert.Equal((2, 3, 4), Orders(source));
        // Three layers leave a bottle of four, so one stays and the tilt index is 3 - 4 + 3 = 2.
        Assert.Equal(2, source.rotationIndex);
        table.Game.StepUntil(() => table.Controller.lineRenderer!.enabled, "the stream to start");
        Assert.Equal((3, 4, 5), Orders(table[1]));
        Assert.False(table.Controller.is_transform_avilibal);
        table.StepUntilIdle();

        Assert.Equal(home, source.transform.position);
        Assert.Equal(Vector3.Zero, source.transform.eulerAngles);
        Assert.Equal(((0, 1, 2), (0, 1, 2)), (Orders(source), Orders(table[1])));
        // The comparison is exact: the animation must finish on the table's own value for one
        // layer left, not merely near it. The target is held to its entry for three layers in the
        // same way.
        Assert.Equal(source.fillamounts[1], source.bottleMaskSR.material!.GetFloat("_FillAmount"));
        Assert.Equal(table[1].fillamounts[3], table[1].bottleMaskSR.material!.GetFloat("_FillAmount"));
        Assert.False(table.Controller.lineRenderer!.enabled);
        Assert.True(table.Controller.is_transform_avilibal);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void The_stream_starts_with_the_lip_at_the_target_mouth_and_falls_to_its_liquid_in_the_top_colour_at_alpha_200(int from, int into)
    {
        var table = new PlayTable(Board.Level(3, "ABBB", "B", "CAAB", "CB")).Start();
        // Read before the pour, because the layer count drops when the pour is made and the index
        // would then point at a lower layer.
        var blue = table[from].bottleColors[table[from].numberOfColorsInBottle - 1];
        var target = table[into];
        // The right rotation point sits at a corner of the mouth, so its local Y gives the mouth's
        // height and its local X half the mouth's width. Adding it to the world position holds
        // while the target stands upright.
        float mouthY = target.transform.position.Y + target.rightRotationPoint.localPosition.Y;
        float mouthHalf = target.rightRotationPoint.localPosition.X;

        table.Pour(from, into);
        table.Game.StepUntil(() => table.Controller.lineRenderer!.enabled, "the stream to start");

        var line = table.Controller.lineRenderer!;
        Assert.Equal((blue.WithAlpha(200f / 255f), blue.WithAlpha(200f / 255f)), (line.startColor, line.endColor));
        var lip = line.GetPosition(0);
        var end = line.GetPosition(1);
        Assert.Equal(table[from].choosenRotationPoint!.position, lip);
        Assert.InRange(lip.X, target.transform.position.X - mouthHalf, target.transform.position.X + mouthHalf);
        Assert.InRange(lip.Y, mouthY, mouthY + 0.3f);
        // Straight down through the mouth onto the liquid, which rises under it while the pour runs.
        Assert.Equal(lip.X, end.X, 3);
        Assert.Equal(target.StreamEnd.Y, end.Y, 3);
        Assert.InRange(end.Y, target.transform.position.Y - 1.8f, mouthY - 0.5f);
        // Kept as a number from the stream's first frame, since StreamEnd is read again after the
        // tilt and must then be higher.
        float first = end.Y;
        table.Game.StepUntil(() => table.Controller.is_transform_avilibal, "the tilt to end");
        Assert.True(target.StreamEnd.Y > first, "the liquid rose under the stream");
    }

    [Fact]
    public void A_bottle_on_its_way_to_a_far_pour_and_back_passes_over_the_bottles_between()
    {
        // Two rows of five; the first bottle pours into the fifth, over the three between.
        var table = new PlayTable(Board.Level(4, "ABBB", "C", "C", "C", "", "AC", "D", "D")).Start();
        var source = table[0];
        Assert.All(Enumerable.Range(1, 4), i => Assert.Equal(source.transform.position.Y, table[i].transform.position.Y));
        // The one beside the target has the pouring bottle in front of it; the two before are passed over.
        var between = new[] { table[1], table[2] };
        // Slightly smaller than the slot's bottle, so grazing edges do not count as passing
        // through. The same size serves the standing boxes and the moving outline.
        var size = new Vector3(BottleSlots.BottleWidth * 0.85f, BottleSlots.BottleHeight * 0.95f, 0f);
        int frames = 0;

        float targetX = table[4].transform.position.X;
        table.Pour(0, 4);
        // The condition runs as the frames are stepped, so the overlap check happens along the
        // whole way and not only at its end.
        table.Game.StepUntil(() =>
        {
            frames++;
            // At the target it tilts in front of the bottle beside it; on the way it is over the others.
            if (MathF.Abs(source.transform.position.X - targetX) < 2.5f) return table.Controller.poursRunning == 0;
            foreach (var b in between)
            {
                var box = new Bounds(b.transform.position, size);
                foreach (var p in Outline(source, size))
                    Assert.False(box.Contains(p), $"frame {frames}: the travelling bottle passes through the bottle at x {b.transform.position.X} at {p}");
            }
            return table.Controller.poursRunning == 0;
        }, "the pour to end");

        Assert.Equal(("A", "BBB"), (table.Contents(0), table.Contents(4)));
        Assert.Equal((source.originalPosition, Vector3.Zero), (source.transform.position, source.transform.eulerAngles));
    }

    // Points along the edge of a bottle's glass, where it stands now.
    private static IEnumerable<Vector3> Outline(BottleController b, Vector3 size)
    {
        // Walks 21 steps along each of the four edges, 84 points with the corners repeated. The
        // points lie on a unit square, are scaled to the bottle and then go through its transform,
        // so they follow its tilt.
        for (int i = 0; i <= 20; i++)
        {
            float u = i / 20f;
            foreach (var local in new[] { new Vector3(-0.5f, u - 0.5f, 0f), new Vector3(0.5f, u - 0.5f, 0f), new Vector3(u - 0.5f, -0.5f, 0f), new Vector3(u - 0.5f, 0.5f, 0f) })
                yield return b.transform.TransformPoint(local * size);
        }
    }

    [Fact]
    public void A_tilt_that_never_reaches_the_lip_shows_no_stream_yet_still_moves_the_layers()
    {
        var table = new PlayTable(Board.Level(3, "ABBB", "", "CA")).Start();
        // The curve gives the level at which liquid reaches the lip for each angle. A constant 2
        // lies above the bottle's fill at any tilt, so the spilling point is never met.
        table[0].FillAmountCurve = AnimationCurve.Constant(-180f, 180f, 2f);
        bool streamed = false;

        table.Pour(0, 1);
        // The flag gathers the result over the frames, so a stream that showed only briefly would
        // still be caught, and it ends the wait at once.
        table.Game.StepUntil(() => (streamed |= table.Controller.lineRenderer!.enabled) || table.Controller.poursRunning == 0, "the pour to end");

        Assert.False(streamed);
        Assert.Equal(("A", "BBB"), (table.Contents(0), table.Contents(1)));
        Assert.DoesNotContain("pour", table.Game.Host.Audio.Played);
    }

    // Three bottles: from the left into the right half. Eleven (a row of seven over four): from the upper row's
    // right into the last bottle of the lower one, where the body on its own side would leave the screen.
    [Theory]
    [InlineData(3, 0, 2, 1f)]
    [InlineData(11, 5, 10, 1f)]
    public void A_pour_into_the_right_half_stays_on_screen(int bottles, int source, int target, float direction)
    {
        string[] contents = [.. Enumerable.Range(0, bottles).Select(i => i == source ? "ABBB" : i == target ? "" : "CA")];
        var table = new PlayTable(Board.Level(3, contents)).Start();
        float halfWidth = BottleSlots.ViewHalfWidth;
        Assert.True(table[target].transform.position.X > 1f);

        table.Pour(source, target);
        float lowest = float.MaxValue, highest = float.MinValue;
        // Records the furthest reach of the source's sprite to either side during the pour, tilt
        // included. Checking only the final position would miss a bottle that left the screen and
        // came back.
        table.Game.StepUntil(() =>
        {
            var b = table[source].GetComponent<SpriteRenderer>()!.bounds;
            lowest = MathF.Min(lowest, b.min.X);
            highest = MathF.Max(highest, b.max.X);
            return table.Controller.poursRunning == 0;
        }, "the pour to end");

        Assert.Equal(direction, table[source].directionMultiplier);
        Assert.InRange(lowest, -halfWidth, halfWidth);
        Assert.InRange(highest, -halfWidth, halfWidth);
        Assert.Equal("BBB", table.Contents(target));
    }

    /// <summary>
    /// Body, liquid mask and front glass, from back to front, as one value that can be compared
    /// whole.
    /// </summary>
    private static (int, int, int) Orders(BottleController b) =>
        (b.GetComponent<SpriteRenderer>()!.sortingOrder, b.bottleMaskSR.sortingOrder, b.glassFrontSR!.sortingOrder);
}

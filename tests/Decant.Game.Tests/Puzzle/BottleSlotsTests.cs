/*
 * Checks the geometry of the bottle layout for the supported bottle counts and for levels that
 * gain up to two extra bottles. Positions gives the layout for a fixed count, Arrange gives the
 * places while some extras are still to come, and ForLevel gives the spot where each bottle is
 * first made. The tests compare the three with one another, so a change to row splitting or pitch
 * in one has to be matched in the others.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

public class BottleSlotsTests
{
    public static TheoryData<int> Counts => new(Enumerable.Range(1, BottleSlots.Capacity));

    [Theory]
    [MemberData(nameof(Counts))]
    public void EveryBottleFitsThePlayAreaWithoutTouchingAnother(int count)
    {
        Vector3[] slots = BottleSlots.Positions(count);
        float halfWidth = BottleSlots.BottleWidth / 2, halfHeight = BottleSlots.BottleHeight / 2;

        Assert.Equal(count, slots.Length);
        Assert.All(slots, p =>
        {
            // Positions are bottle centres, so the allowed range is drawn in by half a bottle on
            // each side.
            Assert.InRange(p.X, -BottleSlots.ViewHalfWidth + halfWidth, BottleSlots.ViewHalfWidth - halfWidth);
            Assert.InRange(p.Y, BottleSlots.PlayBottom + halfHeight, BottleSlots.PlayTop - halfHeight);
        });
        // Pairs are taken once, with j below i. Two bottles are apart when they clear each other
        // on either axis, so neighbours in a row may share Y and bottles in different rows may
        // share X.
        for (int i = 0; i < count; i++)
            for (int j = 0; j < i; j++)
                Assert.True(
                    MathF.Abs(slots[i].X - slots[j].X) >= BottleSlots.BottleWidth || MathF.Abs(slots[i].Y - slots[j].Y) >= BottleSlots.BottleHeight,
                    $"slots {j} and {i} of {count} overlap");
        Assert.Equal(count <= BottleSlots.MaxSingleRow ? 1 : 2, slots.Select(p => p.Y).Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(14)]
    public void EveryRowStandsCentredAsTheExtrasArriveInTheRowsAndPitchOfTheLayoutThatHoldsThemAll(int levelBottles)
    {
        var full = BottleSlots.Positions(levelBottles + 2);
        // The pitch is the gap between the first two bottles when they share a row, and 0 when
        // there is no such pair.
        float pitch = full.Length > 1 && full[1].Y == full[0].Y ? full[1].X - full[0].X : 0f;
        for (int extras = 0; extras <= 2; extras++)
        {
            var places = BottleSlots.Arrange(levelBottles, levelBottles + extras);
            Assert.Equal(levelBottles + extras, places.Length);
            foreach (var row in places.GroupBy(p => p.Y))
            {
                Assert.Contains(row.Key, full.Select(p => p.Y));
                var xs = row.Select(p => p.X).Order().ToArray();
                // A row is centred on x = 0 when its leftmost and rightmost places cancel out,
                // which also holds for a row of one.
                Assert.Equal(0f, xs[0] + xs[^1], 3);
                for (int i = 1; i < xs.Length; i++) Assert.Equal(pitch, xs[i] - xs[i - 1], 3);
            }
        }
        Assert.Equal(full, BottleSlots.Arrange(levelBottles, levelBottles + 2));

        // Each bottle is made where it first stands: an extra at the end of the last row.
        var slots = BottleSlots.ForLevel(levelBottles);
        Assert.Equal(BottleSlots.Arrange(levelBottles, levelBottles), slots.Take(levelBottles));
        // The last two slots come from different layouts: the first extra starts where it stands
        // with one extra present, the second where it stands with both.
        Assert.Equal((BottleSlots.Arrange(levelBottles, levelBottles + 1)[^1], full[^1]), (slots[^2], slots[^1]));
    }

    [Fact]
    public void ALevelsLayoutKeepsTwoSlotsForTheExtraBottles()
    {
        // The largest level plus its two extras fills the capacity exactly, so one bottle more
        // must be refused.
        Assert.Equal(BottleSlots.Capacity, BottleSlots.ForLevel(BottleSlots.MaxLevelBottles).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => BottleSlots.ForLevel(BottleSlots.MaxLevelBottles + 1));
    }
}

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
            Assert.InRange(p.X, -BottleSlots.ViewHalfWidth + halfWidth, BottleSlots.ViewHalfWidth - halfWidth);
            Assert.InRange(p.Y, BottleSlots.PlayBottom + halfHeight, BottleSlots.PlayTop - halfHeight);
        });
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
    public void ALevelsOwnBottlesStandCentredWithTheExtrasAtTheEndsOfTheLastRow(int levelBottles)
    {
        var slots = BottleSlots.ForLevel(levelBottles);
        Assert.Equal(BottleSlots.Positions(levelBottles + 2).OrderBy(p => p.X).ThenBy(p => p.Y), slots.OrderBy(p => p.X).ThenBy(p => p.Y));

        float lastRow = slots[^1].Y;
        var own = slots.Take(levelBottles).Where(p => p.Y == lastRow).Select(p => p.X).ToArray();
        if (own.Length > 0) Assert.Equal(0f, own.Min() + own.Max(), 3);
        var row = slots.Where(p => p.Y == lastRow).Select(p => p.X).ToArray();
        Assert.Equal((row.Max(), row.Min()), (slots[^2].X, slots[^1].X));
    }

    [Fact]
    public void ALevelsLayoutKeepsTwoSlotsForTheExtraBottles()
    {
        Assert.Equal(BottleSlots.Capacity, BottleSlots.ForLevel(BottleSlots.MaxLevelBottles).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => BottleSlots.ForLevel(BottleSlots.MaxLevelBottles + 1));
    }
}

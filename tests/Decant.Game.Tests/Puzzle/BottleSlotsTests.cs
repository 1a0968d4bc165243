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

    [Fact]
    public void ALevelsLayoutKeepsTwoSlotsForTheExtraBottles()
    {
        Assert.Equal(BottleSlots.Positions(14), BottleSlots.ForLevel(12));
        Assert.Equal(BottleSlots.Capacity, BottleSlots.ForLevel(BottleSlots.MaxLevelBottles).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => BottleSlots.ForLevel(BottleSlots.MaxLevelBottles + 1));
    }
}

namespace Decant.Game.Puzzle;

/// <summary>
/// World positions of the bottle slots on the portrait play screen (orthographic size 10: 20 units high,
/// 11.25 wide). Rows sit between the head-up display at the top and the boosters and banner at the bottom.
/// </summary>
public static class BottleSlots
{
    /// <summary>Fourteen level bottles and the two extra bottles a player can earn.</summary>
    public const int Capacity = 16;

    public const int MaxLevelBottles = Capacity - ExtraBottles;
    public const int ExtraBottles = 2;

    public const float BottleWidth = 1.2f;
    public const float BottleHeight = 3.6f;

    public const float ViewHalfWidth = 10f * 1080f / 1920f;
    public const float PlayTop = 10f - 3f;
    public const float PlayBottom = -10f + 2.5f;

    /// <summary>Up to this many bottles stand in one row; a lifted bottle needs its neighbours' room.</summary>
    public const int MaxSingleRow = 5;

    private const float SideMargin = 0.3f;
    private const float MaxPitch = 2.0f;

    // The gap between rows leaves room for a bottle of the lower row to lift and tilt over the upper one.
    private const float RowGap = 1.6f;

    /// <summary>Slot centres for <paramref name="count"/> bottles: the upper row left to right, then the lower row.</summary>
    public static Vector3[] Positions(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, Capacity);

        int rows = count <= MaxSingleRow ? 1 : 2;
        int upper = (count + rows - 1) / rows;
        float pitch = MathF.Min(MaxPitch, (2f * ViewHalfWidth - 2f * SideMargin) / upper);
        float middle = (PlayTop + PlayBottom) / 2f;

        var positions = new Vector3[count];
        if (rows == 1)
        {
            Row(positions, 0, count, middle, pitch);
            return positions;
        }
        float offset = (BottleHeight + RowGap) / 2f;
        Row(positions, 0, upper, middle + offset, pitch);
        Row(positions, upper, count - upper, middle - offset, pitch);
        return positions;
    }

    /// <summary>
    /// A level's slots in the layout that also holds its two extra bottles, which take the last two slots.
    /// The extras wait at the two ends of the last row, so the level's own bottles stand centred in it
    /// until they arrive: the first extra on the right, the second on the left.
    /// </summary>
    public static Vector3[] ForLevel(int levelBottles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelBottles, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(levelBottles, MaxLevelBottles);
        var slots = Positions(levelBottles + ExtraBottles);
        int last = slots.Length - 1;
        int rowStart = Array.FindIndex(slots, p => p.Y == slots[last].Y);
        var leftEnd = slots[rowStart];
        Array.Copy(slots, rowStart + 1, slots, rowStart, last - rowStart - 1);
        slots[last - 1] = slots[last];
        slots[last] = leftEnd;
        return slots;
    }

    private static void Row(Vector3[] positions, int first, int count, float y, float pitch)
    {
        float left = -(count - 1) * pitch / 2f;
        for (int i = 0; i < count; i++) positions[first + i] = new Vector3(left + i * pitch, y, 0f);
    }
}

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
        return Place(count, count);
    }

    /// <summary>
    /// Where the bottles of a level of <paramref name="levelBottles"/> stand while it has <paramref name="bottles"/>
    /// of them (its own and the extras added so far): in the rows, at the pitch, of the layout that holds the level
    /// and both extras, each row centred on what it holds now. An extra joins the end of the last row, which moves
    /// over by half a place, so every row stays centred as the extras arrive.
    /// </summary>
    public static Vector3[] Arrange(int levelBottles, int bottles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelBottles, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(levelBottles, MaxLevelBottles);
        ArgumentOutOfRangeException.ThrowIfLessThan(bottles, levelBottles);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bottles, levelBottles + ExtraBottles);
        return Place(levelBottles + ExtraBottles, bottles);
    }

    /// <summary>
    /// A level's slots, where each of its bottles is first put: its own bottles as <see cref="Arrange"/> places
    /// them, then each extra where it stands on arrival, at the end of the last row.
    /// </summary>
    public static Vector3[] ForLevel(int levelBottles)
    {
        var slots = new Vector3[levelBottles + ExtraBottles];
        Array.Copy(Arrange(levelBottles, levelBottles), slots, levelBottles);
        for (int extra = 1; extra <= ExtraBottles; extra++)
            slots[levelBottles + extra - 1] = Arrange(levelBottles, levelBottles + extra)[^1];
        return slots;
    }

    // The rows and pitch of a layout for `layout` bottles, holding the first `count` of them, each row centred.
    private static Vector3[] Place(int layout, int count)
    {
        int rows = layout <= MaxSingleRow ? 1 : 2;
        int upper = (layout + rows - 1) / rows;
        float pitch = MathF.Min(MaxPitch, (2f * ViewHalfWidth - 2f * SideMargin) / upper);
        float middle = (PlayTop + PlayBottom) / 2f;

        var positions = new Vector3[count];
        if (rows == 1)
        {
            Row(positions, 0, count, middle, pitch);
            return positions;
        }
        float offset = (BottleHeight + RowGap) / 2f;
        int top = Math.Min(upper, count);
        Row(positions, 0, top, middle + offset, pitch);
        Row(positions, top, count - top, middle - offset, pitch);
        return positions;
    }

    private static void Row(Vector3[] positions, int first, int count, float y, float pitch)
    {
        float left = -(count - 1) * pitch / 2f;
        for (int i = 0; i < count; i++) positions[first + i] = new Vector3(left + i * pitch, y, 0f);
    }
}

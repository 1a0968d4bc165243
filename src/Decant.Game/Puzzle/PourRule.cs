namespace Decant.Game.Puzzle;

/// <summary>
/// The pour rule on plain slot spans, shared by the bottle component (over <see cref="Color"/>) and the
/// <see cref="Solver"/> (over colour ids), so play and the solvability proof can never disagree.
/// Slots run bottom (index 0) to top; only the first <c>count</c> hold liquid, the rest keep stale colours
/// that no rule but the palette mapping looks at. Pours compare colours exactly; completion compares nearly.
/// </summary>
/// <remarks>
/// A bottle that becomes complete as the target of a pour is capped and can no longer be tapped, neither as
/// source nor as target, until an undo takes the completion back; callers enforce that, since the rule only
/// sees contents. A bottle complete at the start of a level is never counted and would block the win, so the
/// level generator guarantees there is none.
/// </remarks>
public static class PourRule
{
    public const int Capacity = 4;

    /// <summary>
    /// Length of the top run of one colour: 0 for an empty bottle, otherwise 1 to 3. Four equal layers still
    /// report 3, which is how many a full single-colour bottle pours into an empty one.
    /// </summary>
    public static int TopRun<T>(ReadOnlySpan<T> slots, int count) where T : IEquatable<T>
    {
        if (count <= 0) return 0;
        int run = 1;
        T top = slots[count - 1];
        while (run < 3 && run < count && slots[count - 1 - run].Equals(top)) run++;
        return run;
    }

    /// <summary>
    /// The bottle's top values after a change of contents. An empty bottle keeps its earlier values, as the game
    /// always has. Returns true when all four layers share one colour, which the game writes to its log.
    /// </summary>
    public static bool UpdateTopColorValues<T>(ReadOnlySpan<T> slots, int count, ref T topColor, ref int numberOfTopColorLayers, ref int rotationIndex)
        where T : IEquatable<T>
    {
        if (count <= 0) return false;
        topColor = slots[count - 1];
        numberOfTopColorLayers = TopRun(slots, count);
        rotationIndex = RotationIndex(numberOfTopColorLayers, count);
        return count == Capacity && numberOfTopColorLayers == 3 && slots[0].Equals(slots[1]);
    }

    /// <summary>Which of the four tilt angles to use: 3 minus the layers the bottle keeps after pouring <paramref name="layers"/>.</summary>
    public static int RotationIndex(int layers, int count) => layers - count + 3;

    /// <summary>Whether a target may receive <paramref name="colorToCheck"/>: it is empty, or has room and that exact top colour.</summary>
    public static bool FillbottleCheck<T>(int targetCount, T targetTopColor, T colorToCheck) where T : IEquatable<T> =>
        targetCount == 0 || (targetCount < Capacity && targetTopColor.Equals(colorToCheck));

    /// <summary>Layers an allowed pour moves: the source's top run, as far as the target has room.</summary>
    public static int LayersToMove(int sourceRun, int targetCount) => Math.Min(sourceRun, Capacity - targetCount);

    /// <summary>Writes the moving colour into the target's slots above its count; the counts change when the pour ends.</summary>
    public static void WriteTransfer<T>(T color, Span<T> targetSlots, int targetCount, int layers) =>
        targetSlots.Slice(targetCount, layers).Fill(color);

    /// <summary>All four slots alike in the completion sense; the layer count is not looked at.</summary>
    public static bool TestMuchColors<T, TSame>(ReadOnlySpan<T> slots, TSame same) where TSame : struct, ILayerSameness<T> =>
        same.Same(slots[0], slots[1]) && same.Same(slots[1], slots[2]) && same.Same(slots[2], slots[3]);

    /// <summary>Complete: four layers, all alike.</summary>
    public static bool IsComplete<T, TSame>(ReadOnlySpan<T> slots, int count, TSame same) where TSame : struct, ILayerSameness<T> =>
        count == Capacity && TestMuchColors(slots, same);

    public static bool IsComplete(ReadOnlySpan<Color> slots, int count) => IsComplete(slots, count, default(NearlyEqualColors));

    /// <summary>
    /// A whole pour in one step (the game spreads it over an animation): refuses an empty source or a target
    /// that cannot receive the source's top colour, otherwise moves the layers and reports whether the target
    /// became complete.
    /// </summary>
    public static bool TryPour<T, TSame>(Span<T> source, ref int sourceCount, Span<T> target, ref int targetCount, TSame same, out int moved, out bool completed)
        where T : IEquatable<T>
        where TSame : struct, ILayerSameness<T>
    {
        moved = 0;
        completed = false;
        if (sourceCount <= 0) return false;
        T color = source[sourceCount - 1];
        T targetTop = targetCount > 0 ? target[targetCount - 1] : color;
        if (!FillbottleCheck(targetCount, targetTop, color)) return false;

        moved = LayersToMove(TopRun<T>(source, sourceCount), targetCount);
        WriteTransfer(color, target, targetCount, moved);
        sourceCount -= moved;
        targetCount += moved;
        completed = IsComplete<T, TSame>(target, targetCount, same);
        return true;
    }
}

namespace Decant.Game.Puzzle;

/// <summary>
/// A level's bottles as colour ids, four slots a bottle (bottom first, the slots above the count too) and a count.
/// Ids are handed out in order of first appearance, which is the order the palette re-colouring follows, so the
/// colours they stand for differ exactly where the authored ones did.
/// </summary>
public sealed class LevelLayers
{
    private const int C = PourRule.Capacity;

    private readonly byte[] _slots;
    private readonly byte[] _counts;

    private LevelLayers(byte[] slots, byte[] counts)
    {
        _slots = slots;
        _counts = counts;
    }

    public int BottleCount => _counts.Length;

    /// <summary>Distinct colours, those of the slots above the counts included.</summary>
    public int ColorCount => _slots.Length == 0 ? 0 : _slots.Max() + 1;

    public int Count(int bottle) => _counts[bottle];

    /// <summary>The colours a bottle's four slots stand for, bottom first.</summary>
    public void ColorsOf(int bottle, Span<Color> colors)
    {
        for (int s = 0; s < C; s++) colors[s] = ColorOf(_slots[bottle * C + s]);
    }

    /// <summary>Ids already handed out in order of first appearance, four slots a bottle, with the counts.</summary>
    public static LevelLayers FromIds(byte[] slots, byte[] counts)
    {
        if (slots.Length != counts.Length * C) throw new ArgumentException($"{counts.Length} bottles need {counts.Length * C} slots", nameof(slots));
        return new LevelLayers(slots, counts);
    }

    public static LevelLayers From(Bottle[] bottles)
    {
        var slots = new byte[bottles.Length * C];
        var counts = new byte[bottles.Length];
        Span<Color> seen = stackalloc Color[PuzzleBoard.MaxColors * 2];
        int distinct = 0;
        for (int b = 0; b < bottles.Length; b++)
        {
            counts[b] = checked((byte)bottles[b].numberOfColorsInBottle);
            for (int s = 0; s < C; s++)
            {
                var color = bottles[b].bottleColors[s];
                int id = seen[..distinct].IndexOf(color);
                if (id < 0)
                {
                    if (distinct == seen.Length) throw new ArgumentException($"more than {seen.Length} colours in one level", nameof(bottles));
                    id = distinct;
                    seen[distinct++] = color;
                }
                slots[b * C + s] = (byte)id;
            }
        }
        return new LevelLayers(slots, counts);
    }

    /// <summary>Fresh bottle records: an id's colour is a grey of its own, as LevelForge writes them.</summary>
    public Bottle[] ToBottles()
    {
        var bottles = new Bottle[_counts.Length];
        for (int b = 0; b < bottles.Length; b++)
        {
            var colors = new Color[C];
            ColorsOf(b, colors);
            bottles[b] = new Bottle("", colors, _counts[b]);
        }
        return bottles;
    }

    public static Color ColorOf(int id)
    {
        float grey = (id + 1) * 16 / 255f;
        return new Color(grey, grey, grey, 1f);
    }
}

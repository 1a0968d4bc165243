namespace Decant.Game.Puzzle;

/// <summary>
/// What is on the board of a level: each bottle's four slots as colour ids (bottom first; the slots above the
/// count keep the colour last written there, which only the liquid's foam reads), its layer count, and whether
/// it was completed in play, which locks it until an undo. Room is kept for the extra bottles a player can earn.
/// A pour is decided and applied here in one step; the bottle components only show what the board holds, and
/// the solver, the hint and the level checks read the same value.
/// </summary>
public sealed class PuzzleBoard
{
    public const int MaxBottles = BottleSlots.Capacity;
    public const int ExtraBottles = BottleSlots.ExtraBottles;

    /// <summary>Distinct colours a board can hold, counting the colours of the slots above the counts.</summary>
    public const int MaxColors = 16;

    private const int C = PourRule.Capacity;

    private readonly Color[] _colors = new Color[MaxColors];
    private readonly ushort[] _near = new ushort[MaxColors];
    private readonly byte[] _slots = new byte[MaxBottles * C];
    private readonly byte[] _counts = new byte[MaxBottles];
    private readonly bool[] _completed = new bool[MaxBottles];
    private int _colorCount;

    private PuzzleBoard()
    {
    }

    /// <summary>Bottles on the board, the extra ones included.</summary>
    public int BottleCount { get; private set; }

    /// <summary>The level's own bottles; the extra ones follow them.</summary>
    public int LevelBottles { get; private set; }

    /// <summary>Completions that win the level.</summary>
    public int ToWin { get; private set; }

    /// <summary>Bottles completed during play and not taken back.</summary>
    public int Completed { get; private set; }

    public bool IsWon => Completed >= ToWin;

    public int ColorCount => _colorCount;

    /// <summary>Grows with every change, so a reader can tell that what it read has gone stale.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after every change: a pour, an undo, an extra bottle.</summary>
    public event Action? Changed;

    public bool CanAddBottle => BottleCount < Math.Min(LevelBottles + ExtraBottles, MaxBottles);

    /// <summary>
    /// The board at the start of a level. Colours are told apart exactly, as pours compare them; completion
    /// compares them nearly. Throws when the level does not fit a board.
    /// </summary>
    public static PuzzleBoard FromLevel(Level level)
    {
        if (level.Packed is { } packed) return FromLayers(level.Numberofbottles_FilledToWin, packed);
        var bottles = level.numberOfBottlesOnlevel;
        if (bottles.Length > MaxBottles) throw new ArgumentException($"at most {MaxBottles} bottles, got {bottles.Length}", nameof(level));
        var board = new PuzzleBoard { ToWin = level.Numberofbottles_FilledToWin, LevelBottles = bottles.Length };
        for (int b = 0; b < bottles.Length; b++)
        {
            var bottle = bottles[b];
            int count = bottle.numberOfColorsInBottle;
            if (count is < 0 or > C || bottle.bottleColors.Length != C)
                throw new ArgumentException($"bottle {b} has {count} layers in {bottle.bottleColors.Length} slots", nameof(level));
            board.Put(b, bottle.bottleColors, count);
        }
        board.BottleCount = bottles.Length;
        return board;
    }

    // A packed level's ids are already in order of first appearance, so the board hands out the same ones.
    private static PuzzleBoard FromLayers(int toWin, LevelLayers layers)
    {
        int bottles = layers.BottleCount;
        if (bottles > MaxBottles) throw new ArgumentException($"at most {MaxBottles} bottles, got {bottles}", nameof(layers));
        var board = new PuzzleBoard { ToWin = toWin, LevelBottles = bottles };
        Span<Color> colors = stackalloc Color[C];
        for (int b = 0; b < bottles; b++)
        {
            layers.ColorsOf(b, colors);
            board.Put(b, colors, layers.Count(b));
        }
        board.BottleCount = bottles;
        return board;
    }

    public int Count(int bottle) => _counts[Checked(bottle)];

    public byte IdAt(int bottle, int slot) => _slots[Checked(bottle) * C + slot];

    public Color ColorAt(int bottle, int slot) => _colors[IdAt(bottle, slot)];

    public Color ColorOf(byte id) => _colors[id];

    /// <summary>Completed in play: capped and locked, so neither source nor target of a pour.</summary>
    public bool IsCompleted(int bottle) => _completed[Checked(bottle)];

    public bool IsLocked(int bottle) => IsCompleted(bottle);

    /// <summary>Four layers alike, whether or not they were completed in play (a level must not start so).</summary>
    public bool IsFull(int bottle) => PourRule.IsComplete<byte, IdSameness>(Slots(Checked(bottle)), _counts[bottle], new IdSameness(_near));

    public int TopRun(int bottle) => PourRule.TopRun<byte>(Slots(Checked(bottle)), _counts[bottle]);

    /// <summary>Whether a pour from <paramref name="source"/> to <paramref name="target"/> would be allowed now.</summary>
    public bool CanPour(int source, int target)
    {
        if (source == target || (uint)source >= (uint)BottleCount || (uint)target >= (uint)BottleCount) return false;
        if (_completed[source] || _completed[target]) return false;
        int cs = _counts[source], ct = _counts[target];
        if (cs == 0) return false;
        byte color = _slots[source * C + cs - 1];
        byte targetTop = ct > 0 ? _slots[target * C + ct - 1] : color;
        return PourRule.FillbottleCheck(ct, targetTop, color);
    }

    /// <summary>Pours the source's top run as far as it fits; a completed target is counted and locked.</summary>
    public bool TryPour(int source, int target, out int layers, out bool completed)
    {
        layers = 0;
        completed = false;
        if (!CanPour(source, target)) return false;
        int cs = _counts[source], ct = _counts[target];
        if (!PourRule.TryPour(Slots(source), ref cs, Slots(target), ref ct, new IdSameness(_near), out layers, out completed)) return false;
        _counts[source] = (byte)cs;
        _counts[target] = (byte)ct;
        if (completed)
        {
            _completed[target] = true;
            Completed++;
        }
        Touch();
        return true;
    }

    /// <summary>Puts an empty extra bottle in the next free slot; its slots keep <paramref name="colors"/>. Returns its index, or -1 when there is no room.</summary>
    public int AddBottle(ReadOnlySpan<Color> colors)
    {
        if (!CanAddBottle) return -1;
        int index = BottleCount;
        Put(index, colors, 0);
        BottleCount = index + 1;
        Touch();
        return index;
    }

    /// <summary>One bottle as a level record: its colours and count, as the undo history keeps them.</summary>
    public Bottle ToBottle(int bottle)
    {
        var colors = new Color[C];
        for (int i = 0; i < C; i++) colors[i] = ColorAt(bottle, i);
        return new Bottle("", colors, Count(bottle));
    }

    /// <summary>A copy to keep, for undo or for a solve on another thread; it raises no events.</summary>
    public PuzzleBoard Clone()
    {
        var copy = new PuzzleBoard();
        copy.CopyFrom(this, BottleCount);
        copy.LevelBottles = LevelBottles;
        copy.BottleCount = BottleCount;
        return copy;
    }

    /// <summary>
    /// Goes back to a copy taken earlier on this board. Bottles added since keep their place: an extra bottle
    /// is a reward, and by the time its pours are taken back it stands empty again.
    /// </summary>
    public void Restore(PuzzleBoard earlier)
    {
        if (earlier.BottleCount > BottleCount || earlier.LevelBottles != LevelBottles)
            throw new ArgumentException("not a copy of this board", nameof(earlier));
        CopyFrom(earlier, earlier.BottleCount);
        for (int b = earlier.BottleCount; b < BottleCount; b++)
            if (_completed[b]) Completed++;
        Touch();
    }

    /// <summary>The solver's view: colour ids of the held layers, counts, locks and which ids nearly match.</summary>
    internal void CopyTo(Span<byte> slots, Span<byte> counts, Span<bool> locked)
    {
        _slots.AsSpan(0, BottleCount * C).CopyTo(slots);
        _counts.AsSpan(0, BottleCount).CopyTo(counts);
        _completed.AsSpan(0, BottleCount).CopyTo(locked);
    }

    internal ReadOnlySpan<ushort> NearMasks => _near.AsSpan(0, _colorCount);

    /// <summary>The board as letters, one per colour id, completed bottles starred: "[AAB] [C*]".</summary>
    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        for (int b = 0; b < BottleCount; b++)
        {
            if (b > 0) text.Append(' ');
            text.Append('[');
            for (int i = 0; i < _counts[b]; i++) text.Append((char)('A' + _slots[b * C + i]));
            text.Append(_completed[b] ? "*]" : "]");
        }
        return text.ToString();
    }

    private void CopyFrom(PuzzleBoard other, int bottles)
    {
        ToWin = other.ToWin;
        Array.Copy(other._colors, _colors, MaxColors);
        Array.Copy(other._near, _near, MaxColors);
        _colorCount = Math.Max(_colorCount, other._colorCount);
        Array.Copy(other._slots, _slots, bottles * C);
        Array.Copy(other._counts, _counts, bottles);
        Array.Copy(other._completed, _completed, bottles);
        Completed = 0;
        for (int b = 0; b < bottles; b++)
            if (_completed[b]) Completed++;
    }

    private void Put(int bottle, ReadOnlySpan<Color> colors, int count)
    {
        for (int i = 0; i < C; i++) _slots[bottle * C + i] = IdOf(colors[i]);
        _counts[bottle] = (byte)count;
        _completed[bottle] = false;
    }

    private byte IdOf(Color color)
    {
        for (int id = 0; id < _colorCount; id++)
            if (_colors[id] == color) return (byte)id;
        if (_colorCount == MaxColors) throw new ArgumentException($"more than {MaxColors} colours on one board");
        int added = _colorCount++;
        _colors[added] = color;
        for (int other = 0; other <= added; other++)
        {
            if (!_colors[other].NearlyEquals(color)) continue;
            _near[added] |= (ushort)(1 << other);
            _near[other] |= (ushort)(1 << added);
        }
        return (byte)added;
    }

    private Span<byte> Slots(int bottle) => _slots.AsSpan(bottle * C, C);

    private int Checked(int bottle) =>
        (uint)bottle < (uint)BottleCount ? bottle : throw new ArgumentOutOfRangeException(nameof(bottle), bottle, $"the board has {BottleCount} bottles");

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }
}

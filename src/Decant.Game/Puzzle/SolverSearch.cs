/*
 * Walks the tree of pours depth first on one mutable position: Generate lists a frame's pours, Run
 * applies the next one, and a new position gets its own frame while a repeated one is undone at
 * once. The frames' move lists lie end to end in one shared array, so a child's list starts where
 * its parent's ends and is dropped by resetting the top. The bottle arrays are changed in place
 * and not restored on an early return, so an instance serves one Run.
 */
namespace Decant.Game.Puzzle;

/// <summary>One solve: the mutable position, the visited set and an explicit stack (solutions can run deep).</summary>
internal sealed class SolverSearch
{
    private const int C = PourRule.Capacity;

    private readonly int _n;
    private readonly byte[] _slots;
    private readonly byte[] _counts;
    private readonly bool[] _locked;
    private readonly IdSameness _same;
    private readonly int _toFill;
    private readonly long _budget;
    private readonly CancellationToken _cancel;
    private readonly HashSet<StateKey> _seen = new(4096);
    /// <summary>
    /// Completions made by this search, without those the board started with; _toFill likewise
    /// counts just the missing ones.
    /// </summary>
    private int _completed;

    private int[] _moves = new int[1024];
    private int _moveTop;
    private Frame[] _frames = new Frame[256];
    private int _depth;

    /// <summary>
    /// The first three are indices into the move array, so they survive its resizing. The rest
    /// record the pour that led here, for Undo and Path; the root has none.
    /// </summary>
    private struct Frame
    {
        public int MoveStart, Cursor, MoveEnd;
        public byte Source, Target, Layers;
        public bool Completed;
    }

    public SolverSearch(byte[] slots, byte[] counts, bool[] locked, IdSameness same, int toFill, long budget, CancellationToken cancel)
    {
        _cancel = cancel;
        _n = counts.Length;
        _slots = slots;
        _counts = counts;
        _locked = locked;
        _same = same;
        _toFill = toFill;
        _budget = budget;
    }

    public SolverResult Run()
    {
        _seen.Add(Key());
        long nodes = 1;
        _depth = 0;
        _frames[0] = default;
        Generate(ref _frames[0]);

        while (true)
        {
            ref Frame frame = ref _frames[_depth];
            if (frame.Cursor == frame.MoveEnd)
            {
                if (_depth == 0) return new SolverResult(SolverStatus.Unsolvable, [], nodes);
                _moveTop = frame.MoveStart;
                Undo(frame.Source, frame.Target, frame.Layers, frame.Completed);
                _depth--;
                continue;
            }

            int move = _moves[frame.Cursor++];
            byte s = (byte)((move >> 4) & 0xF), t = (byte)(move & 0xF);
            byte layers = Apply(s, t, out bool completed);
            // Tested before the visited set and the budget, so a winning pour counts even when the
            // budget is used up. It has no frame yet, hence the separate arguments to Path.
            if (completed && _completed >= _toFill) return new SolverResult(SolverStatus.Solved, Path(s, t), nodes);
            if (!_seen.Add(Key()))
            {
                Undo(s, t, layers, completed);
                continue;
            }
            if (nodes >= _budget) return new SolverResult(SolverStatus.BudgetExceeded, [], nodes);
            // Polled once per 1024 expanded positions, so a shorter search finishes without
            // looking at the token.
            if ((nodes & 1023) == 0 && _cancel.IsCancellationRequested) return new SolverResult(SolverStatus.Cancelled, [], nodes);
            nodes++;

            // Resizing replaces the array, so the child reference is taken afterwards and the
            // parent's is not used again in this pass.
            if (++_depth == _frames.Length) Array.Resize(ref _frames, _frames.Length * 2);
            ref Frame child = ref _frames[_depth];
            child = new Frame { Source = s, Target = t, Layers = layers, Completed = completed };
            Generate(ref child);
        }
    }

    private List<PourMove> Path(int lastSource, int lastTarget)
    {
        var path = new List<PourMove>(_depth + 1);
        for (int d = 1; d <= _depth; d++) path.Add(new PourMove(_frames[d].Source, _frames[d].Target));
        path.Add(new PourMove(lastSource, lastTarget));
        return path;
    }

    private Span<byte> Slots(int b) => _slots.AsSpan(b * C, C);

    /// <summary>
    /// Does not check legality: the source must hold a layer and the pour must come from Generate.
    /// Emptied source slots keep their old ids; only the count drops.
    /// </summary>
    private byte Apply(int s, int t, out bool completed)
    {
        int cs = _counts[s], ct = _counts[t];
        byte color = _slots[s * C + cs - 1];
        int layers = PourRule.LayersToMove(PourRule.TopRun<byte>(Slots(s), cs), ct);
        PourRule.WriteTransfer(color, Slots(t), ct, layers);
        _counts[s] = (byte)(cs - layers);
        _counts[t] = (byte)(ct + layers);
        completed = PourRule.IsComplete<byte, IdSameness>(Slots(t), ct + layers, _same);
        if (completed)
        {
            _locked[t] = true;
            _completed++;
        }
        return (byte)layers;
    }

    /// <summary>
    /// Pours must be undone latest first, while the moved layers still top the target; their colour
    /// is read there before the counts change.
    /// </summary>
    private void Undo(int s, int t, int layers, bool completed)
    {
        if (completed)
        {
            _locked[t] = false;
            _completed--;
        }
        int ct = _counts[t], cs = _counts[s];
        // Deeper pours may have written over the source's freed slots, so the moved colour is written back.
        PourRule.WriteTransfer(_slots[t * C + ct - 1], Slots(s), cs, layers);
        _counts[t] = (byte)(ct - layers);
        _counts[s] = (byte)(cs + layers);
    }

    /// <summary>Lists the legal pours of the current position, most promising first.</summary>
    private void Generate(ref Frame frame)
    {
        frame.MoveStart = frame.Cursor = _moveTop;
        for (int s = 0; s < _n; s++)
        {
            int cs = _counts[s];
            if (_locked[s] || cs == 0) continue;
            byte color = _slots[s * C + cs - 1];
            int run = PourRule.TopRun<byte>(Slots(s), cs);
            bool triedEmpty = false;
            for (int t = 0; t < _n; t++)
            {
                if (t == s || _locked[t]) continue;
                int ct = _counts[t];
                byte targetTop = ct > 0 ? _slots[t * C + ct - 1] : color;
                if (!PourRule.FillbottleCheck(ct, targetTop, color)) continue;
                if (ct == 0)
                {
                    // All empty bottles are alike, and moving a whole one-colour bottle into one changes nothing.
                    if (triedEmpty || cs == run) continue;
                    triedEmpty = true;
                }
                // The score sits above bit 8, then a nibble each for source and target: score 63
                // for 2 to 5 gives 16165.
                Push((Score(s, cs, run, t, ct) << 8) | (s << 4) | t);
            }
        }
        frame.MoveEnd = _moveTop;
        SortDescending(frame.MoveStart, frame.MoveEnd);
    }

    /// <summary>
    /// Filling a one-colour target scores 63, other pours onto a layer 16 to 30, and pours into an
    /// empty bottle less: moving two layers out of three leaves one and scores 3.
    /// </summary>
    private int Score(int s, int cs, int run, int t, int ct)
    {
        int layers = PourRule.LayersToMove(run, ct);
        int left = cs - layers;
        if (ct == 0) return 4 - left;
        bool pureTarget = PourRule.TopRun<byte>(Slots(t), ct) == ct;
        if (pureTarget && ct + layers == C) return 63;
        int score = 16;
        if (pureTarget) score += 8;
        if (layers == run) score += 4;
        if (left == 0) score += 2;
        return score;
    }

    private void Push(int move)
    {
        if (_moveTop == _moves.Length) Array.Resize(ref _moves, _moves.Length * 2);
        _moves[_moveTop++] = move;
    }

    // Insertion sort on the score byte keeps generation order among equals, so the search stays deterministic.
    private void SortDescending(int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            int m = _moves[i], j = i - 1;
            while (j >= start && (_moves[j] >> 8) < (m >> 8))
            {
                _moves[j + 1] = _moves[j];
                j--;
            }
            _moves[j + 1] = m;
        }
    }

    /// <summary>
    /// Sorting the codes gives the same key for any bottle order. Each layer takes a nibble, its id
    /// plus one so that zero means no layer: ids 0, 0, 1 give 0x211. Locked bottles and unused
    /// entries keep the maximum, which sorts last.
    /// </summary>
    private StateKey Key()
    {
        Span<ushort> codes = stackalloc ushort[Solver.MaxBottles];
        codes.Fill(ushort.MaxValue);
        for (int b = 0; b < _n; b++)
        {
            if (_locked[b]) continue;
            int code = 0;
            for (int i = 0; i < _counts[b]; i++) code |= (_slots[b * C + i] + 1) << (4 * i);
            codes[b] = (ushort)code;
        }
        codes[.._n].Sort();
        return new StateKey(Pack(codes[..4]), Pack(codes[4..8]), Pack(codes[8..12]), Pack(codes[12..]));
    }

    /// <summary>
    /// The casts come before the shifts because an int shifted by 32 would not move at all.
    /// </summary>
    private static ulong Pack(ReadOnlySpan<ushort> four) =>
        four[0] | ((ulong)four[1] << 16) | ((ulong)four[2] << 32) | ((ulong)four[3] << 48);
}

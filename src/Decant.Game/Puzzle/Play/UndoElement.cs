namespace Decant.Game.Puzzle.Play;

/// <summary>One pour in the undo history: the board before it, and both bottles with what each held then.</summary>
public sealed class UndoElement
{
    /// <summary>The record's position in the history; rewritten on every append.</summary>
    public int moveNumber;

    public Bottle undoFirst_btl;
    public Bottle undoSeccond_btl;
    public BottleController undoFirst_ctrl;
    public BottleController undoSeccond_ctrl;

    /// <summary>The whole board before the pour; undo puts it back.</summary>
    public readonly PuzzleBoard before;

    public UndoElement(BottleController first, BottleController second, PuzzleBoard before)
    {
        undoFirst_ctrl = first;
        undoSeccond_ctrl = second;
        this.before = before;
        undoFirst_btl = before.ToBottle(first.boardIndex);
        undoSeccond_btl = before.ToBottle(second.boardIndex);
    }
}

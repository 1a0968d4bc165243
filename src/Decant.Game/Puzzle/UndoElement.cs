namespace Decant.Game.Puzzle;

/// <summary>One pour in the undo history: both bottles and what each held before the pour.</summary>
public sealed class UndoElement
{
    /// <summary>The record's position in the history; rewritten on every append.</summary>
    public int moveNumber;

    public Bottle undoFirst_btl;
    public Bottle undoSeccond_btl;
    public BottleController undoFirst_ctrl;
    public BottleController undoSeccond_ctrl;

    public UndoElement(BottleController first, BottleController second, Bottle firstSnapshot, Bottle secondSnapshot)
    {
        undoFirst_ctrl = first;
        undoSeccond_ctrl = second;
        undoFirst_btl = firstSnapshot;
        undoSeccond_btl = secondSnapshot;
    }
}

/*
 * Arranges children in rows of equal cells and reports the space the grid needs. LayoutPass runs
 * the horizontal pass before the vertical one, because a flexible grid's row count follows from
 * its width. Each entry point refills the shared child list first, so the counts match the
 * children active at that moment.
 */
namespace Decant.Engine.UI;

/// <summary>Places children in equal cells, row by row from the top-left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { _cellSize = value; Dirty(); } }
    public Vector2 spacing { get => _spacing; set { _spacing = value; Dirty(); } }
    public GridConstraint constraint { get => _constraint; set { _constraint = value; Dirty(); } }
    /// <summary>
    /// Kept at 1 or more because it is used as a divisor.
    /// </summary>
    public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); Dirty(); } }

    public override float preferredWidth
    {
        get
        {
            CollectChildren();
            int n = rectChildren.Count;
            // A flexible grid can't use its current width here, since that may be what is being
            // sized, so it aims for a near-square: 10 children give 4 columns. With a fixed row
            // count the division rounds up: 7 children in 3 rows need 3 columns.
            int columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (n + _constraintCount - 1) / _constraintCount,
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            return padding.horizontal + Span(columns, _cellSize.X, _spacing.X);
        }
    }

    public override float preferredHeight
    {
        get
        {
            CollectChildren();
            int n = rectChildren.Count;
            // Depends on the current width when flexible, so the width must be settled first.
            int columns = Columns(n);
            int rows = n == 0 ? 0 : (n + columns - 1) / columns;
            return padding.vertical + Span(rows, _cellSize.Y, _spacing.Y);
        }
    }

    public override void SetLayoutHorizontal()
    {
        CollectChildren();
        SetCells(0);
    }

    public override void SetLayoutVertical()
    {
        CollectChildren();
        SetCells(1);
    }

    private void SetCells(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        int columns = Columns(n);
        int rows = (n + columns - 1) / columns;
        float start = axis == 0
            ? GetStartOffset(0, Span(columns, _cellSize.X, _spacing.X))
            : GetStartOffset(1, Span(rows, _cellSize.Y, _spacing.Y));
        // The index gives the cell: with 3 columns, child 4 lands in column 1, row 1, both counted
        // from zero.
        for (int i = 0; i < n; i++)
        {
            if (axis == 0) SetChildAlongAxis(rectChildren[i], 0, start + (_cellSize.X + _spacing.X) * (i % columns), _cellSize.X);
            else SetChildAlongAxis(rectChildren[i], 1, start + (_cellSize.Y + _spacing.Y) * (i / columns), _cellSize.Y);
        }
    }

    /// <summary>Columns actually used: never more than there are children.</summary>
    private int Columns(int n)
    {
        // One spacing is added to the width because n columns have only n - 1 gaps: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing a
        // column that fits exactly.
        int columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (n + _constraintCount - 1) / _constraintCount,
            _ => (int)MathF.Floor((rectTransform.rect.width - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)),
        };
        // At least 1 even with no children or too little width, so callers can divide by it.
        return Math.Clamp(columns, 1, Math.Max(1, n));
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;
}

namespace Decant.Game.Progress;

/// <summary>
/// Where the level list's tiles sit in its scrolling content, which starts at the top: rows of a fixed number of
/// columns, centred, with padding around the grid. The list shows only the rows in view, so this answers which
/// rows those are, how tall the whole grid is and where to scroll to bring a level into view.
/// </summary>
public sealed class LevelGridLayout(int columns, Vector2 cell, Vector2 spacing, float padTop, float padBottom)
{
    public int Columns => columns;
    public Vector2 Cell => cell;

    /// <summary>From the top of one row to the top of the next.</summary>
    public float RowPitch => cell.Y + spacing.Y;

    public int Rows(int levels) => (levels + columns - 1) / columns;

    public float ContentHeight(int levels)
    {
        int rows = Rows(levels);
        return padTop + padBottom + rows * cell.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    /// <summary>Rows of tiles that can be in view at once, a partly shown row at each edge included.</summary>
    public int RowsInView(float viewportHeight) => (int)MathF.Ceiling(viewportHeight / RowPitch) + 1;

    /// <summary>The first row any part of which shows when the content is scrolled <paramref name="scrolled"/> down.</summary>
    public int FirstRowInView(float scrolled, int levels)
    {
        int row = (int)MathF.Floor((scrolled - padTop + spacing.Y) / RowPitch);
        return Math.Clamp(row, 0, Math.Max(0, Rows(levels) - 1));
    }

    /// <summary>The tile's centre for a 1-based level, from the content's top centre (y grows downwards).</summary>
    public Vector2 CentreOf(int level)
    {
        int index = level - 1, row = index / columns, column = index % columns;
        float rowWidth = columns * cell.X + (columns - 1) * spacing.X;
        return new Vector2(-rowWidth / 2f + column * (cell.X + spacing.X) + cell.X / 2f, padTop + row * RowPitch + cell.Y / 2f);
    }

    /// <summary>How far to scroll so the level's row sits in the middle of the view, as near as the ends allow.</summary>
    public float ScrollToCentre(int level, float viewportHeight, int levels)
    {
        float want = CentreOf(Math.Clamp(level, 1, Math.Max(1, levels))).Y - viewportHeight / 2f;
        return Math.Clamp(want, 0f, Math.Max(0f, ContentHeight(levels) - viewportHeight));
    }
}

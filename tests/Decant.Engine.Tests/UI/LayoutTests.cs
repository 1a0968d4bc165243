/*
 * Checks grid layout, content that grows with its children, and the allocation cost of an idle UI
 * frame. The Grid helper builds a fixed 400 × 400 grid that a test adjusts through a callback, and
 * TopLeft reads where a cell landed. Layout is already settled when the UiFixture constructor
 * returns, so first results are read without a step; later changes are followed by one.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The grid sits at the canvas origin, so a cell's canvas coordinates are also its offsets from
    /// the grid's lower-left corner. The callback runs after the defaults, so it can override them,
    /// and before the cells are added.
    /// </summary>
    private static (UiFixture F, GridLayoutGroup Grid, List<RectTransform> Cells) Grid(
        Action<GridLayoutGroup> configure, int cells = 5)
    {
        GridLayoutGroup grid = null!;
        var list = new List<RectTransform>();
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            var rt = UIFactory.Rect(canvas.transform, "Grid").Place(Anchors.BottomLeft, new(400, 400));
            grid = rt.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(100, 50);
            grid.spacing = new Vector2(10, 20);
            grid.padding = new RectOffset(5, 0, 7, 0);
            configure(grid);
            for (int i = 0; i < cells; i++) list.Add(UIFactory.Rect(rt, $"Cell{i}"));
        });
        return (f, grid, list);
    }

    private static Vector2 TopLeft(RectTransform rt)
    {
        // Corners run from lower-left to upper-left to upper-right, so index 1 is the upper-left
        // one.
        var c = UiFixture.Corners(rt)[1];
        return new Vector2(c.X, c.Y);
    }

    /// <summary>
    /// Cells step by 110 across and 70 down from (5, 393), which is the left padding and 400 − 7.
    /// Cell 3 in two columns is row 1, column 1: (115, 323). Centred, five cells form a 210 × 190
    /// block in the 395 × 393 left after padding, so it starts at 5 + 92.5 and 393 − 101.5. With
    /// one fixed row, cell 4 starts at 445, beyond the grid's own width.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.UpperLeft, 3, 115f, 323f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.UpperLeft, 4, 5f, 253f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, TextAnchor.MiddleCenter, 0, 97.5f, 291.5f)]
    [InlineData(GridConstraint.FixedRowCount, 1, TextAnchor.UpperLeft, 4, 445f, 393f)]
    [InlineData(GridConstraint.Flexible, 0, TextAnchor.UpperLeft, 2, 225f, 393f)] // (400 − 5 + 10) / 110 → 3 columns
    [InlineData(GridConstraint.Flexible, 0, TextAnchor.UpperLeft, 3, 5f, 323f)]
    public void The_grid_places_cells_row_by_row_after_padding_and_alignment(
        GridConstraint constraint, int count, TextAnchor alignment, int cell, float left, float top)
    {
        var (_, _, cells) = Grid(g =>
        {
            g.constraint = constraint;
            // The flexible rows pass 0, which leaves the grid's constraintCount untouched.
            if (count > 0) g.constraintCount = count;
            g.childAlignment = alignment;
        }, cells: 5);
        Assert.Equal(new Vector2(left, top), TopLeft(cells[cell]));
        Assert.Equal(new Vector2(100, 50), cells[cell].rect.size);
    }

    [Fact]
    public void Inactive_and_ignored_children_take_no_cell_and_a_fitter_grows_the_content()
    {
        RectTransform content = null!;
        var rows = new List<RectTransform>();
        var f = new UiFixture(() =>
        {
            var scroll = UIFactory.ScrollView(UIFactory.Canvas("C").transform, "List");
            content = scroll.content!;
            var grid = content.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(200, 100);
            grid.spacing = new Vector2(0, 10);
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = 1;
            for (int i = 0; i < 4; i++) rows.Add(UIFactory.Rect(content, $"Row{i}"));
        });
        // Four rows and three gaps: 4 × 100 + 3 × 10. The test adds no fitter, so the growth comes
        // with the scroll view's content.
        Assert.Equal(430f, content.rect.height);

        rows[0].gameObject.SetActive(false);
        rows[1].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        f.Step();

        // Two rows and one gap remain, and row 2 moves up into the first cell.
        Assert.Equal(210f, content.rect.height);
        Assert.Equal(TopLeft(content), TopLeft(rows[2]));
    }

    [Fact]
    public void A_steady_frame_of_UI_allocates_nothing()
    {
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
            var scroll = UIFactory.ScrollView(canvas.transform, "List");
            var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
            grid.constraint = GridConstraint.FixedColumnCount;
            grid.constraintCount = 3;
            for (int i = 0; i < 30; i++) UIFactory.Button(scroll.content, $"B{i}", label: $"Level {i}");
            UIFactory.Toggle(canvas.transform, "Sound", isOn: true);
            UIFactory.Slider(canvas.transform, "Energy", value: 0.4f);
            UIFactory.Text(canvas.transform, "Title", "Levels", 60f);
        });
        f.Harness.Host.Input.MoveTo(new Vector2(540, 960));
        // Warm-up frames keep one-time allocations out of the measured span.
        f.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the zero above: a frame that drew almost nothing would pass the allocation check
        // without proving anything.
        Assert.True(f.Harness.Host.Renderer.LastUiDraws > 60);
    }
}

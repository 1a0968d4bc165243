using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 600 × 800 view at the canvas centre over a one-column list of 20 rows of 100: 1,200 px to scroll.
    private sealed class ListScene
    {
        public ScrollRect Scroll = null!;
        public readonly List<Button> Rows = new();
        public readonly List<int> Clicks = new();
        public readonly UiFixture F;

        public ListScene(int rows = 20, bool inertia = false)
        {
            F = new UiFixture(() =>
            {
                var canvas = UIFactory.Canvas("C");
                Scroll = UIFactory.ScrollView(canvas.transform, "List");
                Scroll.rectTransform.Place(Anchors.Center, new(600, 800), pivot: Anchors.Center);
                Scroll.inertia = inertia;
                var grid = Scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
                grid.cellSize = new Vector2(600, 100);
                grid.constraint = GridConstraint.FixedColumnCount;
                grid.constraintCount = 1;
                for (int i = 0; i < rows; i++)
                {
                    int row = i;
                    Rows.Add(UIFactory.Button(Scroll.content, $"Row{i}", onClick: () => Clicks.Add(row)));
                }
            });
        }

        /// <summary>How far the content has moved up from its top position.</summary>
        public float Scrolled => Scroll.content!.anchoredPosition.Y;
    }

    private static readonly Vector2 Middle = new(540, 960);

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.75f, 0.75f, 300f)]
    [InlineData(0f, 0f, 1200f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-2f, 0f, 1200f)]
    public void The_vertical_normalised_position_is_1_at_the_top_and_0_at_the_bottom(float set, float read, float scrolled)
    {
        var s = new ListScene();
        s.Scroll.verticalNormalizedPosition = set;
        Assert.Equal(read, s.Scroll.verticalNormalizedPosition, 4);
        Assert.Equal(scrolled, s.Scrolled, 2);
    }

    [Theory]
    [InlineData(300f, 300f)]     // drag up: the list follows the pointer
    [InlineData(-300f, 0f)]      // drag down at the top: held at the top, no overshoot
    [InlineData(5000f, 1200f)]   // past the end: held at the bottom
    public void Dragging_moves_the_content_with_the_pointer_but_never_past_its_ends(float dragUp, float scrolled)
    {
        var s = new ListScene();
        s.F.Harness.Drag(Middle, Middle + new Vector2(0, dragUp));
        Assert.Equal(scrolled, s.Scrolled, 2);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_per_notch_and_clamps()
    {
        var s = new ListScene();
        s.F.Harness.Scroll(Middle, -2f);
        Assert.Equal(120f, s.Scrolled, 2);
        Assert.Equal(0.9f, s.Scroll.verticalNormalizedPosition, 4);
        s.F.Harness.Scroll(Middle, 5f);
        Assert.Equal(0f, s.Scrolled, 2);
    }

    [Fact]
    public void A_flick_carries_on_after_release_slows_down_and_stays_in_bounds()
    {
        var s = new ListScene(inertia: true);
        s.F.Harness.Drag(Middle, Middle + new Vector2(0, 240), moveFrames: 4);
        float atRelease = s.Scrolled;
        s.F.Step(3);
        float shortlyAfter = s.Scrolled;
        s.F.Step(100);

        Assert.True(shortlyAfter > atRelease);
        Assert.Equal(Vector2.Zero, s.Scroll.velocity);
        Assert.InRange(s.Scrolled, shortlyAfter, 1200f);
    }

    [Fact]
    public void A_short_list_stays_pinned_to_the_top()
    {
        var s = new ListScene(rows: 3);
        s.F.Harness.Drag(Middle, Middle + new Vector2(0, 200));
        s.F.Harness.Scroll(Middle, -3f);
        Assert.Equal(0f, s.Scrolled, 2);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_left_out_or_clipped_for_drawing_and_for_the_pointer()
    {
        var s = new ListScene();
        s.Scroll.verticalNormalizedPosition = 0f; // rows 12..19 visible
        s.F.Step();

        var viewBounds = s.Scroll.viewport!.GetWorldBounds();
        var rowDraws = s.F.Engine.DrawList.Ui.Where(c => c.Rect.Width == 600 && c.Rect.Height == 100).ToList();
        // The eight rows in view, and at most the two that touch its edges; the rest are not drawn at all.
        Assert.InRange(rowDraws.Count, 8, 10);
        Assert.All(rowDraws, c => Assert.Equal(new System.Drawing.RectangleF(240, 560, 600, 800), c.Clip));
        Assert.Equal(new Rect(240, 560, 600, 800), viewBounds);

        // Row 0 now lies above the view, over the empty canvas: tapping there reaches nothing.
        s.F.Tap(UiFixture.CenterOf(s.Rows[0].rectTransform));
        s.F.Tap(UiFixture.CenterOf(s.Rows[19].rectTransform));
        Assert.Equal(new[] { 19 }, s.Clicks);
    }
}

/*
 * Lays out two children in a two-column CustomGridLayout and checks that they keep their preferred
 * sizes while their centres sit on the grid's cells. The children are added after the fixture is
 * built, so the test forces a rebuild before it measures.
 */
using Decant.Engine.Tests.UI;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Ui;

public class CustomGridLayoutTests
{
    [Fact]
    public void A_custom_grid_sizes_each_child_to_its_preferred_size_in_the_grids_place()
    {
        RectTransform grid = null!;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            grid = UIFactory.Rect(canvas.transform, "Grid").Place(Anchors.BottomLeft, new(400, 400));
            var layout = grid.gameObject.AddComponent<CustomGridLayout>();
            layout.cellSize = new Vector2(100, 50);
            layout.spacing = new Vector2(10, 20);
            layout.padding = new RectOffset(5, 0, 7, 0);
            layout.constraint = GridConstraint.FixedColumnCount;
            layout.constraintCount = 2;
        });

        // Children are added after the first layout, as a list filled at run time would be.
        var small = Child("Small", 60, 30);
        var wide = Child("Wide", 180, 40);
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        Assert.Equal(new Vector2(60, 30), small.rect.size);
        Assert.Equal(new Vector2(180, 40), wide.rect.size);
        // Centres stay where the grid's 100 × 50 cells put them.
        Assert.Equal(new Vector2(55, 368), UiFixture.CenterOf(small));
        Assert.Equal(new Vector2(165, 368), UiFixture.CenterOf(wide));

        RectTransform Child(string name, float width, float height)
        {
            var rt = UIFactory.Rect(grid, name);
            var element = rt.gameObject.AddComponent<LayoutElement>();
            element.preferredWidth = width;
            element.preferredHeight = height;
            return rt;
        }
    }
}

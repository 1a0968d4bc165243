/*
 * Checks the geometry of RectTransform: how anchors, pivot, size and position give corners, and
 * how these react to changes in a parent. Rectangles are built in a UiFixture on a 1080 × 1920
 * canvas, with the origin at the lower left. Several tests then change a transform after
 * construction and read the result without stepping a frame, so the values must be up to date on
 * read.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Where both anchors coincide, sizeDelta is the size: the first row puts the pivot at (0 + 10,
    /// 1920 − 20), and the box hangs 100 down from there. Where they differ, sizeDelta is added to
    /// the anchored span: the fourth row gives 1080 − 40 by 1920 − 60, centred on (530, 950), hence
    /// (10, 20) to (1050, 1880).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> lower-left, upper-right
        { Anchors.TopLeft, Anchors.TopLeft, Anchors.TopLeft, new(200, 100), new(10, -20), new(10, 1800), new(210, 1900) },
        { Anchors.Center, Anchors.Center, Anchors.Center, new(100, 100), new(0, 0), new(490, 910), new(590, 1010) },
        { Anchors.BottomRight, Anchors.BottomRight, Anchors.Center, new(100, 60), new(-50, 30), new(980, 0), new(1080, 60) },
        { Vector2.Zero, Vector2.One, Anchors.Center, new(-40, -60), new(-10, -10), new(10, 20), new(1050, 1880) },
        { Anchors.TopLeft, Anchors.TopRight, Anchors.Top, new(0, 300), new(0, 0), new(0, 1620), new(1080, 1920) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Anchors_size_and_position_place_the_rectangle_on_the_canvas(
        Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 pos, Vector2 lowerLeft, Vector2 upperRight)
    {
        RectTransform rt = null!;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            rt = UIFactory.Rect(canvas.transform, "R").Set(min, max, pivot, size, pos);
        });
        var corners = UiFixture.Corners(rt);
        Assert.Equal(lowerLeft, new Vector2(corners[0].X, corners[0].Y));
        Assert.Equal(upperRight, new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void Corners_follow_the_rotation_and_scale_of_the_parents()
    {
        RectTransform dial = null!, needle = null!;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            dial = UIFactory.Rect(canvas.transform, "Dial").Place(Anchors.Center, new(200, 100), pivot: Anchors.Center);
            // Left at its defaults it fills the dial, so its corners show the dial's rotation and
            // scale.
            needle = UIFactory.Rect(dial, "Needle");
        });
        dial.localEulerAngles = new Vector3(0, 0, 90);
        dial.localScale = new Vector3(2, 2, 1);

        var c = UiFixture.Corners(needle);
        // (-200, -100) turned a quarter left is (100, -200); added to the centre (540, 960) this
        // gives (640, 760). Rotation brings rounding, hence three decimals.
        Assert.Equal(640f, c[0].X, 3); // lower-left (-100, -50) doubled and turned a quarter left
        Assert.Equal(760f, c[0].Y, 3);
        Assert.Equal(440f, c[2].X, 3);
        Assert.Equal(1160f, c[2].Y, 3);
        Assert.Equal(new Vector2(540, 960), UiFixture.CenterOf(needle));
    }

    [Fact]
    public void A_parent_resize_keeps_anchored_children_at_their_anchors()
    {
        RectTransform panel = null!, corner = null!, fill = null!;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            panel = UIFactory.Rect(canvas.transform, "Panel").Place(Anchors.Center, new(400, 400), pivot: Anchors.Center);
            corner = UIFactory.Rect(panel, "Corner").Place(Anchors.TopRight, new(50, 50), new(-10, -10));
            fill = UIFactory.Rect(panel, "Fill").Stretch(5, 5, 5, 5);
        });
        // The panel's upper-right corner moves to (840, 1060), and the corner child stays 10
        // inside it at (830, 1050). The fill loses 5 per side, 590 × 190, and its rect is relative
        // to its centre pivot.
        panel.sizeDelta = new Vector2(600, 200);

        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);
        Assert.Equal(new Vector3(830, 1050, 0), UiFixture.Corners(corner)[2]);
        Assert.Equal(new Rect(-295, -95, 590, 190), fill.rect);
    }

    [Fact]
    public void Moving_the_position_directly_moves_the_anchored_position_with_it()
    {
        RectTransform panel = null!, child = null!;
        _ = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            panel = UIFactory.Rect(canvas.transform, "Panel").Place(Anchors.BottomLeft, new(400, 400));
            child = UIFactory.Rect(panel, "Child").Place(Anchors.TopLeft, new(100, 100));
        });
        child.position = new Vector3(300, 150, 0);
        // The child's anchor is the panel's top-left corner at (0, 400), so a position of y 150
        // reads as 150 − 400 = −250.
        Assert.Equal(new Vector2(300, -250), child.anchoredPosition);

        panel.anchoredPosition = new Vector2(100, 0);
        // Moving the panel carries the child along: the anchored offset is what stays fixed, not
        // the position.
        Assert.Equal(new Vector3(400, 150, 0), child.position);
    }

    [Fact]
    public void Adding_a_rect_transform_later_keeps_the_parent_children_and_offset()
    {
        GameObject holder = null!, leaf = null!;
        Transform canvasT = null!;
        _ = new UiFixture(() =>
        {
            canvasT = UIFactory.Canvas("C").transform;
            holder = new GameObject("Holder", canvasT);
            holder.transform.localPosition = new Vector3(20, 30, 0);
            leaf = new GameObject("Leaf", holder.transform);
            // The parent is converted while it already has a child, so the leaf's parent link has
            // to survive the change.
            var rt = holder.AddComponent<RectTransform>();
            leaf.AddComponent<RectTransform>();
        });
        // Read again after AddComponent; the cast holds only if the added component is now the
        // object's transform.
        var h = (RectTransform)holder.transform;
        Assert.Same(canvasT, h.parent);
        Assert.Same(h, leaf.transform.parent);
        Assert.Equal(new Vector2(20, 30), h.anchoredPosition);
        // The centre (540, 960) plus the holder's (20, 30); the leaf adds no offset of its own.
        Assert.Equal(new Vector2(560, 990), UiFixture.CenterOf((RectTransform)leaf.transform));
    }
}

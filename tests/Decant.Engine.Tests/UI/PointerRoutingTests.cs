/*
 * Checks how pointer input finds its UI target and what the target does with it. Tests build
 * canvases in a UiFixture, feed input through its harness or Tap, and step frames so that the
 * event system handles it. Results are read from click counters captured by the button callbacks,
 * from the raycast list, or from the button's tint and scale. Positions are canvas pixels on a
 * 1080 × 1920 canvas with y pointing up.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Centre of the canvas, where the panels and buttons that are not moved elsewhere can be hit.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void RaycastAll_lists_targets_topmost_first_by_canvas_order_then_drawing_order()
    {
        _ = new UiFixture(() =>
        {
            var top = UIFactory.Canvas("Top", sortingOrder: 5);
            UIFactory.Panel(top.transform, "A");
            var bottom = UIFactory.Canvas("Bottom");
            var b1 = UIFactory.Panel(bottom.transform, "B1");
            UIFactory.Panel(b1.transform, "B2");
            // Drawn last on its canvas, yet it must be missing from the hits because it is no
            // raycast target.
            UIFactory.Panel(bottom.transform, "B3").raycastTarget = false;
        });
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData { position = Middle }, hits);

        // Hits run in reverse drawing order: a child is drawn over its parent, so B2 precedes B1.
        // The index counts on across canvases instead of restarting.
        Assert.Equal(new[] { "A", "B2", "B1" }, hits.Select(h => h.gameObject!.name));
        Assert.Equal(new[] { 0, 1, 2 }, hits.Select(h => h.index));
    }

    /// <summary>
    /// What lies on the front canvas, above the lower button. A plain panel has no click handler
    /// but still swallows the click. Under a group that does not block raycasts, the click passes
    /// through to the lower button, and a button inside that group gets none itself.
    /// </summary>
    public enum Cover { Nothing, Button, Panel, PanelInNonBlockingGroup, ButtonInNonBlockingGroup }

    [Theory]
    [InlineData(Cover.Nothing, 1, 0)]
    [InlineData(Cover.Button, 0, 1)]
    [InlineData(Cover.Panel, 0, 0)]
    [InlineData(Cover.PanelInNonBlockingGroup, 1, 0)]
    [InlineData(Cover.ButtonInNonBlockingGroup, 1, 0)]
    public void Only_the_topmost_raycast_target_receives_the_click(Cover cover, int lowerClicks, int upperClicks)
    {
        int lower = 0, upper = 0;
        var f = new UiFixture(() =>
        {
            var back = UIFactory.Canvas("Back");
            UIFactory.Button(back.transform, "Lower", onClick: () => lower++);
            if (cover == Cover.Nothing) return;
            var front = UIFactory.Canvas("Front", sortingOrder: 1);
            if (cover is Cover.PanelInNonBlockingGroup or Cover.ButtonInNonBlockingGroup)
                front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            if (cover is Cover.Button or Cover.ButtonInNonBlockingGroup)
                UIFactory.Button(front.transform, "Upper", onClick: () => upper++);
            else
                UIFactory.Panel(front.transform, "Cover", new Color(0, 0, 0, 0.5f));
        });
        f.Tap(Middle);

        Assert.Equal((lowerClicks, upperClicks), (lower, upper));
    }

    [Fact]
    public void The_pointer_is_over_UI_only_where_a_raycast_target_is()
    {
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            // Covers x 0 to 100 and y 1820 to 1920, so (50, 1870) is its centre. The middle of the
            // screen lies on the canvas but on no graphic, which must not count as UI.
            UIFactory.Image(canvas.transform, "Badge").rectTransform.Place(Anchors.TopLeft, new(100, 100));
        });
        f.Harness.Host.Input.MoveTo(new Vector2(50, 1870));
        f.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        f.Harness.Host.Input.MoveTo(Middle);
        f.Step();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_hit_on_a_child_presses_the_nearest_handler_above_it()
    {
        int clicks = 0;
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            var button = UIFactory.Button(canvas.transform, "Play", label: "Play", onClick: () => clicks++);
            // Makes the label the topmost hit, so the press has to climb from it to the button,
            // which holds the handler.
            button.GetComponentInChildren<Text>()!.raycastTarget = true;
        });
        f.Harness.Tap("C/Play/Label");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_over_the_same_button()
    {
        int left = 0, right = 0;
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            UIFactory.Button(canvas.transform, "L", onClick: () => left++).rectTransform.At(-300, 0);
            UIFactory.Button(canvas.transform, "R", onClick: () => right++).rectTransform.At(300, 0);
        });
        var input = f.Harness.Host.Input;
        // Offsets of ∓300 from the centre put the buttons at x 240 and x 840: the press lands on
        // L, the release on R.
        input.PointerDown(new Vector2(240, 960));
        input.PointerUp(new Vector2(840, 960));
        f.Step(3);
        Assert.Equal((0, 0), (left, right));

        // Control case: a full tap on R does click, so the zeros above come from the split press
        // and not from a missed button.
        f.Tap(new Vector2(840, 960));
        Assert.Equal((0, 1), (left, right));
    }

    /// <summary>
    /// Either flag alone is enough to disable the button, whether it is its own or that of a group
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_is_not_interactable_does_not_click(bool buttonInteractable, bool groupInteractable)
    {
        int clicks = 0;
        Button button = null!;
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            canvas.gameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
            button = UIFactory.Button(canvas.transform, "B", onClick: () => clicks++);
            button.interactable = buttonInteractable;
        });
        f.Tap(button);
        Assert.Equal(0, clicks);
        // The disabled tint must show in both cases, including the one where the button's own flag
        // is still true.
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.5f), button.targetGraphic!.StateTint);
    }

    [Fact]
    public void Pressing_tints_and_squeezes_the_button_and_releasing_springs_it_back()
    {
        Button button = null!;
        var f = new UiFixture(() => button = UIFactory.Button(UIFactory.Canvas("C").transform, "B"));
        f.Harness.Host.Input.PointerDown(Middle);
        f.Step(3);
        Assert.Equal(button.pressedColor, button.targetGraphic!.StateTint);
        Assert.True(button.transform.localScale.X < 0.95f);

        f.Harness.Host.Input.PointerUp(Middle);
        f.Step(5);
        Assert.Equal(Color.white, button.targetGraphic.StateTint);
        // An exact comparison: within five frames the spring must end on a scale of one, not
        // merely come close to it.
        Assert.Equal(Vector3.One, button.transform.localScale);
    }
}

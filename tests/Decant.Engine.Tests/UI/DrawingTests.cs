/*
 * Checks which draw commands the UI emits and in what order. UI trees are built inside the
 * callback passed to UiFixture, then Frame steps the engine and returns the command list for the
 * assertions. Tags or expected values are carried in the commands themselves, so nothing is
 * rendered to pixels here.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class DrawingTests
{
    private static List<UiDrawCommand> Frame(UiFixture f)
    {
        // The step comes first so that changes made since the last frame reach the draw list;
        // ToList then copies it, so the caller's list stays as it was on later steps.
        f.Step();
        return f.Engine.DrawList.Ui.ToList();
    }

    /// <summary>
    /// Hides a numeric tag in the red channel: "aaa" gives 0.3, which the ordering test turns back
    /// into 3.
    /// </summary>
    private static Color Tint(string label) => new(label.Length / 10f, 0f, 0f);

    [Fact]
    public void Canvases_draw_by_sorting_order_and_hierarchies_parents_first_in_sibling_order()
    {
        var f = new UiFixture(() =>
        {
            // Created first but sorted at 10, so its panel must still come out last.
            var over = UIFactory.Canvas("Over", sortingOrder: 10);
            UIFactory.Panel(over.transform, "o", Tint("o"));
            var main = UIFactory.Canvas("Main");
            var a = UIFactory.Panel(main.transform, "a", Tint("aa"));
            UIFactory.Panel(a.transform, "a1", Tint("aaa"));
            UIFactory.Panel(main.transform, "b", Tint("aaaa"));
            var hidden = UIFactory.Panel(main.transform, "hidden", Tint("aaaaa"));
            // Tags 5 and 6 cover two ways to drop out of drawing: an inactive object and a
            // disabled component.
            hidden.gameObject.SetActive(false);
            UIFactory.Panel(main.transform, "off", Tint("aaaaaa")).enabled = false;
        });
        var reds = Frame(f).Select(c => (int)MathF.Round(c.Color.r * 10f));
        Assert.Equal(new[] { 2, 3, 4, 1 }, reds);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_a_zero_alpha_group_draws_nothing()
    {
        CanvasGroup outer = null!;
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            var panel = UIFactory.Panel(canvas.transform, "Panel", new Color(1, 1, 1, 0.8f));
            outer = panel.gameObject.AddComponent<CanvasGroup>();
            outer.alpha = 0.5f;
            var inner = UIFactory.Rect(panel.transform, "Inner");
            inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
            UIFactory.Text(inner, "Label", "Hi", 50f, TextAnchor.LowerRight, bold: true);
        });
        var frame = Frame(f);
        // The panel's own group applies to it: 0.8 × 0.5 = 0.4. The label gets 0.5 × 0.5 = 0.25,
        // so the panel's colour alpha is not passed down.
        Assert.Equal(new[] { 0.4f, 0.25f }, frame.Select(c => MathF.Round(c.Color.a, 4)));
        var text = frame[1];
        Assert.Equal((UiDrawKind.Text, "Hi", 50f, TextAnchor.LowerRight, FontWeight.Bold),
            (text.Kind, text.Text, text.FontSize, text.Alignment, text.Weight));

        outer.alpha = 0f;
        Assert.Empty(Frame(f));
    }

    [Fact]
    public void An_image_command_carries_its_sprite_fill_and_canvas_transform()
    {
        Image bar = null!;
        var sprite = Sprite.Create(new Texture(8, 8));
        var f = new UiFixture(() =>
        {
            bar = UIFactory.Image(UIFactory.Canvas("C").transform, "Bar", sprite);
            bar.rectTransform.Place(Anchors.BottomLeft, new(300, 40), new(100, 200));
            bar.type = UiImageType.Filled;
            bar.fillMethod = UiFillMethod.Radial360;
            bar.fillAmount = 0.3f;
        });
        var c = Frame(f).Single();
        Assert.Same(sprite, c.Sprite);
        Assert.Equal((UiImageType.Filled, UiFillMethod.Radial360, 0.3f), (c.ImageType, c.FillMethod, c.FillAmount));
        // The rectangle is local, with its origin at the bottom-left pivot; the position sits in
        // the transform, which takes (300, 40) to (400, 240).
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 300, 40), c.Rect);
        Assert.Equal(new Vector2(400, 240), Vector2.Transform(new Vector2(300, 40), c.Transform));
        Assert.Null(c.Clip);
    }
}

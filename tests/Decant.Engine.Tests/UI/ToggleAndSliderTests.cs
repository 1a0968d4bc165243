/*
 * Drives the toggle group and the slider the way a player does, with taps and drags in a headless
 * game, and checks values, listeners and drawn parts together. A test declares its widgets first
 * and assigns them inside the build callback, which UiFixture runs as the scene loads; after that
 * a frame has passed and input can be sent.
 */
using Decant.Engine.UI;

namespace Decant.Engine.Tests.UI;

public class ToggleAndSliderTests
{
    [Theory]
    [InlineData(false, "B", false, "A:False B:True")]
    [InlineData(false, "A", true, "")]               // the only one on stays on
    [InlineData(true, "A", false, "A:False")]        // unless the group allows none
    public void A_toggle_group_keeps_at_most_one_on(bool allowSwitchOff, string tap, bool aOnAfterwards, string heard)
    {
        Toggle a = null!, b = null!;
        var changes = new List<string>();
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("C");
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            group.allowSwitchOff = allowSwitchOff;
            a = UIFactory.Toggle(canvas.transform, "A", isOn: true, group: group);
            a.rectTransform.At(-200, 0);
            b = UIFactory.Toggle(canvas.transform, "B", group: group);
            b.rectTransform.At(200, 0);
            a.onValueChanged.AddListener(v => changes.Add($"A:{v}"), a);
            b.onValueChanged.AddListener(v => changes.Add($"B:{v}"), b);
        });
        f.Harness.Tap("C/" + tap);

        Assert.Equal(aOnAfterwards, a.isOn);
        // Sorted, so the case fixes who was told but not in which order: tapping B turns A off as
        // well and yields both entries.
        Assert.Equal(heard, string.Join(" ", changes.OrderBy(c => c)));
        Assert.Equal(a.isOn, a.graphic!.enabled);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_and_stretches_the_fill()
    {
        Slider slider = null!;
        var heard = new List<float>();
        var f = new UiFixture(() =>
        {
            slider = UIFactory.Slider(UIFactory.Canvas("C").transform, "Volume", 0f, 10f, 2f);
            // Spans x from 100 to 500, so a press at 400 gives (400 - 100) / 400 = 0.75 of the
            // range, which is 7.5.
            slider.rectTransform.Place(Anchors.BottomLeft, new(400, 40), new(100, 100));
            slider.onValueChanged.AddListener(heard.Add, slider);
        });
        Assert.Equal(0.2f, slider.fillRect!.anchorMax.X, 4);

        f.Tap(new Vector2(400, 120));
        Assert.Equal(7.5f, slider.value, 3);

        // Ends beyond the right edge at 500, so the value must stop at the maximum of 10.
        f.Harness.Drag(new Vector2(200, 120), new Vector2(900, 120));
        Assert.Equal(10f, slider.value);
        Assert.Equal(1f, slider.fillRect.anchorMax.X);
        Assert.Equal(7.5f, heard[0], 3);

        slider.interactable = false;
        // Would give 1.25 if the slider still took input.
        f.Tap(new Vector2(150, 120));
        Assert.Equal(10f, slider.value);
    }
}

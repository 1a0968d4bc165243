/*
 * Builds kit widgets on a canvas in a one-scene harness, then taps them and steps time to see how
 * they react. Run starts the scene, and its build callback hands the widgets out through captured
 * variables, which is why the tests declare them nullable and use them after Run returns. Sounds
 * are checked through Clicks, which counts the click entries the host's audio has recorded so far.
 */
using Decant.Engine.UI;
using Decant.Game.Art.Kit;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Art.Kit;

/// <summary>The kit's widgets driven through the headless harness: taps, fades and sounds as a player meets them.</summary>
public class UiKitTests
{
    /// <summary>
    /// The callback has run by the time Start returns, so the widgets can be read without a step.
    /// </summary>
    private static GameHarness Run(Action<Transform> build) =>
        new GameHarness(new SceneTable().Add(0, "kit", _ => build(UIFactory.Canvas("Canvas").transform))).Start(0);

    private static int Clicks(GameHarness h) => h.Host.Audio.Played.Count(n => n == "click");

    [Fact]
    public void A_long_title_or_label_is_set_smaller_to_stay_inside_its_ribbon_band_or_beside_its_icon()
    {
        Text? title = null;
        KitButton? button = null;
        const float ribbon = 520f;
        Run(canvas =>
        {
            title = UiKit.Ribbon(canvas, "A title far too long for this ribbon", ribbon).Title;
            button = UiKit.Button(canvas, "A label far too long", ButtonStyle.Gold, "icon_star", new Vector2(328f, 140f), 42f);
        });

        Assert.True(title!.preferredWidth <= title.rectTransform.rect.width + 0.5f, $"{title.preferredWidth} in {title.rectTransform.rect.width}");
        // The folds take 96 on each side, which leaves the title at most 520 - 192 = 328.
        Assert.True(title.rectTransform.rect.width <= ribbon - 2f * 96f, "the title's room ends short of the folds");
        var label = button!.Label!.rectTransform.GetWorldBounds();
        var icon = button.Icon!.rectTransform.GetWorldBounds();
        Assert.True(button.Label.preferredWidth <= label.width + 0.5f);
        // World bounds put the label and icon in one coordinate space, so their edges can be
        // compared whatever their parents.
        Assert.True(label.xMin >= icon.xMax, $"label from {label.xMin}, icon to {icon.xMax}");
    }

    [Fact]
    public void A_pill_count_that_outgrows_its_room_is_set_smaller_and_back_in_its_size_once_it_fits()
    {
        KitPill? pill = null;
        var h = Run(canvas => pill = UiKit.CurrencyPill(canvas, "icon_coin", "0", plus: true));
        var amount = pill!.Amount;
        h.Step();
        // The reference size is read after a first step, so that any fitting of the initial "0" is
        // already done.
        float size = amount.fontSize;

        amount.text = "9876543";
        h.Step();
        Assert.True(amount.fontSize < size);
        Assert.True(amount.preferredWidth <= amount.rectTransform.rect.width + 0.5f, $"{amount.preferredWidth} in {amount.rectTransform.rect.width}");

        amount.text = "120";
        h.Step();
        // The equality is exact: the size has to return to its starting value, not merely grow
        // again.
        Assert.Equal(size, amount.fontSize);
    }

    [Fact]
    public void A_popup_is_built_closed_covers_the_screen_when_open_and_its_close_button_closes_it()
    {
        KitPopup<Menu>? popup = null;
        int behind = 0;
        var h = Run(canvas =>
        {
            // This button is added before the popup, so the popup lies over it once open. Its
            // counter shows whether a tap got through.
            var behindButton = UiKit.Button(canvas, "Behind").Button;
            behindButton.onClick.AddListener(() => behind++, behindButton);
            popup = UiKit.Popup(canvas, "Settings", new Vector2(900f, 700f));
        });
        var p = popup!;
        var button = h.Find("Canvas/Behind Button");

        Assert.Equal(0f, p.Group.alpha);
        Assert.False(p.Panel.gameObject.activeSelf);
        h.Tap(button);
        Assert.Equal(1, behind);

        p.Menu.Open();
        // Half a second gives the opening animation time to finish before the final alpha and
        // scale are checked.
        h.StepSeconds(0.5f);
        Assert.Equal(1f, p.Group.alpha);
        Assert.Equal(Vector3.One, p.Panel.transform.localScale);
        h.Tap(button);
        Assert.Equal(1, behind);

        h.Tap(p.CloseButton.gameObject);
        // The menu counts as closed right after the tap, while the fade still needs time to run.
        Assert.False(p.Menu.IsOpen);
        h.StepSeconds(0.5f);
        Assert.Equal(0f, p.Group.alpha);
        h.Tap(button);
        Assert.Equal(2, behind);
        // Two taps that reached the button behind and one on the close button make three; the tap
        // the popup blocked made no sound.
        Assert.Equal(3, Clicks(h));
    }

    [Fact]
    public void Buttons_and_level_tiles_click_with_a_sound_only_while_they_can_be_used()
    {
        KitButton? off = null;
        KitLevelButton? tile = null;
        int offClicks = 0, tileClicks = 0;
        var h = Run(canvas =>
        {
            off = UiKit.Button(canvas, "Off", ButtonStyle.Gold);
            // Moves this button away from the tile, so that a tap on one can't land on the other.
            off.rectTransform.At(0f, 400f);
            off.Button.onClick.AddListener(() => offClicks++, off.Button);
            tile = UiKit.LevelButton(canvas, 12, LevelState.Locked);
            tile.button!.onClick.AddListener(() => tileClicks++, tile.button);
        });
        off!.interactable = false;

        h.Tap(off.gameObject);
        h.Tap(tile!.button!.gameObject);
        // A disabled button and a locked tile must both swallow the tap: no callback and no click.
        Assert.Equal((0, 0, 0), (offClicks, tileClicks, Clicks(h)));
        Assert.True(tile.lockIcon!.enabled);
        Assert.False(tile.label!.enabled);

        off.interactable = true;
        tile.state = LevelState.Current;
        h.Tap(off.gameObject);
        h.Tap(tile.button.gameObject);
        // Clicks counts from the start of the run, so 2 means one sound for each of the two taps
        // that worked.
        Assert.Equal((1, 1, 2), (offClicks, tileClicks, Clicks(h)));
        Assert.Equal("12", tile.label.text);
        Assert.False(tile.lockIcon.enabled);
    }

    [Fact]
    public void A_switch_knob_and_a_progress_fill_follow_their_values_however_they_are_set()
    {
        KitSwitch? sw = null;
        KitProgressBar? bar = null;
        var h = Run(canvas =>
        {
            sw = UiKit.ToggleSwitch(canvas);
            sw.rectTransform.At(0f, 300f);
            bar = UiKit.ProgressBar(canvas, new Vector2(612f, UiMetrics.BarHeight));
        });
        var knob = sw!.Knob.rectTransform;
        Assert.True(knob.anchoredPosition.X < 0f);

        // This setter raises no change event, so a knob that moved only on that event would stay
        // on the left.
        sw.Toggle.SetIsOnWithoutNotify(true);
        h.StepSeconds(0.5f);
        Assert.True(knob.anchoredPosition.X > 0f);
        h.Tap(sw.Toggle.gameObject);
        h.StepSeconds(0.5f);
        Assert.False(sw.Toggle.isOn);
        Assert.True(knob.anchoredPosition.X < 0f);

        var fill = bar!.fill!;
        Assert.False(fill.enabled);
        bar.value = 0.5f;
        Assert.True(fill.enabled);
        // Half gives 300 in a bar 612 wide, so the full fill would be 600, not the bar's whole
        // width.
        Assert.Equal(300f, fill.rectTransform.rect.width, 0.5f);
        bar.value = 0.01f;
        // In proportion, 0.01 would be 6 wide; the expected 44 shows that a small non-zero value
        // is held at a minimum width.
        Assert.Equal(44f, fill.rectTransform.rect.width, 0.5f);
    }
}

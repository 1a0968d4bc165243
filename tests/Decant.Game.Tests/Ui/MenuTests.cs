/*
 * Covers a menu's life: creation, opening and closing, its one-shot listeners, the reset that
 * hides it if it stays unopened, and the alpha fade that follows its state. MenuScene builds two
 * menus on one canvas and lets a test set options before creation finishes. Tests then call Open
 * and Close, step time in frames of 0.1 s, and read the canvas group and the child objects.
 */
using Decant.Engine.Tests.UI;
using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Ui;

public class MenuTests
{
    /// <summary>
    /// Counts calls through the override, which shows whether menu creation reaches a subclass's
    /// Close and not just the base one.
    /// </summary>
    private sealed class WinMenu : Menu
    {
        public int CloseCalls;

        public override void Close()
        {
            CloseCalls++;
            base.Close();
        }
    }

    private sealed class MenuScene
    {
        public WinMenu Menu = null!;
        public WinMenu Other = null!;
        public CanvasAlphaTween Fade = null!;
        public CanvasGroup Group = null!;
        public GameObject Anim = null!, Background = null!;
        public readonly UiFixture F;

        public MenuScene(Action<WinMenu, CanvasAlphaTween>? configure = null, bool fadeFirst = true)
        {
            F = new UiFixture(() =>
            {
                var canvas = UIFactory.Canvas("C");
                var root = UIFactory.Rect(canvas.transform, "Win").gameObject;
                Group = root.AddComponent<CanvasGroup>();
                // The two components can be added in either order, because a menu that opens
                // during creation must work whichever of them wakes first.
                if (fadeFirst) Fade = root.AddComponent<CanvasAlphaTween>();
                Menu = root.AddComponent<WinMenu>();
                if (!fadeFirst) Fade = root.AddComponent<CanvasAlphaTween>();
                Anim = UIFactory.Rect(root.transform, "Anim").gameObject;
                Background = UIFactory.Rect(root.transform, "Background").gameObject;
                Menu.goAnimObject = Anim;
                Menu.goBackground = Background;
                Other = UIFactory.Rect(canvas.transform, "Other").gameObject.AddComponent<WinMenu>();
                // Runs inside the build callback, so options such as _enableInAwake are set before
                // the menu acts on them; setting them after the constructor returns would be too
                // late.
                configure?.Invoke(Menu, Fade);
            });
        }

        /// <summary>
        /// Visibility is separate from IsOpen: a fresh menu is closed yet still shown until its
        /// reset hides both objects.
        /// </summary>
        public bool Shown => Anim.activeSelf && Background.activeSelf;
    }

    [Fact]
    public void Creation_names_the_menu_after_its_class_and_runs_an_overridden_Close_on_the_closed_menu()
    {
        var s = new MenuScene();
        Assert.Equal("WinMenu", s.Menu.MenuName);
        // The one call comes from creation itself, as the test has not closed anything.
        Assert.Equal(1, s.Menu.CloseCalls);
        Assert.False(s.Menu.IsOpen);
        Assert.True(s.Menu.IsInvoking("ResetState"));
    }

    [Fact]
    public void A_second_Open_raises_nothing()
    {
        var s = new MenuScene();
        int first = 0, late = 0;
        s.Menu.OnOpeningComplete.AddListener(() => first++, s.Menu);
        s.Menu.Open();
        s.Menu.OnOpeningComplete.AddListener(() => late++, s.Menu);
        s.Menu.Open();

        Assert.True(s.Menu.IsOpen);
        // The first listener was dropped once raised. The late one is neither called nor cleared
        // by the second Open, so it is the one still counted.
        Assert.Equal((1, 0), (first, late));
        Assert.Equal(1, s.Menu.OnOpeningComplete.Count);
    }

    [Fact]
    public void Close_discards_listeners_still_waiting_for_an_Open()
    {
        var s = new MenuScene();
        int opened = 0;
        s.Menu.Open();
        s.Menu.OnOpeningComplete.AddListener(() => opened++, s.Menu);
        // A real Close empties the opening listeners, so the next Open finds nobody to call.
        s.Menu.Close();
        s.Menu.Open();

        Assert.Equal(0, opened);
    }

    [Fact]
    public void Close_on_a_closed_menu_neither_raises_nor_clears_and_a_real_Close_raises_once()
    {
        var s = new MenuScene();
        int closed = 0;
        s.Menu.OnClosingComplete.AddListener(() => closed++, s.Menu);
        s.Menu.Close();
        // The listener keeps waiting, since closing a closed menu does nothing to it. It also
        // survives the next Open, is raised by the first real Close and is gone by the second.
        Assert.Equal((0, 1), (closed, s.Menu.OnClosingComplete.Count));

        s.Menu.Open();
        s.Menu.Close();
        s.Menu.Open();
        s.Menu.Close();
        Assert.Equal((1, 0), (closed, s.Menu.OnClosingComplete.Count));
        Assert.False(s.Shown);
    }

    [Fact]
    public void A_menu_opened_from_a_listener_is_open_before_the_outer_call_returns()
    {
        var s = new MenuScene();
        var order = new List<string>();
        // The listener opens another menu while the first Open is still running. The recorded
        // order proves the nested call finishes inside the outer one and is not put off to a later
        // frame.
        s.Menu.OnOpeningComplete.AddListener(() =>
        {
            s.Other.OnOpeningComplete.AddListener(() => order.Add("other opened"), s.Other);
            s.Other.Open();
        }, s.Menu);
        s.Menu.OnClosingComplete.AddListener(() => s.Other.Close(), s.Menu);

        s.Menu.Open();
        order.Add("open returned");
        Assert.True(s.Other.IsOpen);
        s.Menu.Close();
        Assert.False(s.Other.IsOpen);
        Assert.Equal(new[] { "other opened", "open returned" }, order);
    }

    [Theory]
    [InlineData(true, 0.5f)]   // jumps to the opened alpha, then fades: 3t² − 2t³ at half the fade
    [InlineData(false, 0.1f)]  // fades from where it was
    public void A_menu_not_opened_within_two_seconds_is_hidden_and_faded_closed_once(bool setValueAtStart, float alphaAfterOneFrame)
    {
        var s = new MenuScene((_, fade) => fade._setValueAtTweenStart = setValueAtStart);
        s.Group.alpha = 0.2f;
        s.F.Step(18); // 1.9 s since creation
        Assert.True(s.Shown);
        Assert.Equal(0.2f, s.Group.alpha);

        s.F.Harness.StepUntil(() => !s.Shown, "the reset", maxSeconds: 0.5f);
        // The reset is due two seconds after creation; the range allows for rounding and for
        // landing one 0.1 s frame late.
        Assert.InRange(Time.time, 1.99f, 2.11f);
        Assert.False(s.Menu.IsOpen);
        Assert.False(s.Menu.IsInvoking("ResetState"));
        // One frame is half the fade, where 3 × 0.25 − 2 × 0.125 = 0.5 of the way is done: from 1
        // that leaves 0.5, from 0.2 it leaves 0.1.
        Assert.Equal(alphaAfterOneFrame, s.Group.alpha, 3);
        s.F.Step(5);
        Assert.Equal(0f, s.Group.alpha);
    }

    [Fact]
    public void Opening_in_time_cancels_the_reset_and_a_menu_enabled_in_awake_is_never_reset()
    {
        var opened = new MenuScene();
        opened.F.Step(5);
        opened.Menu.Open();
        var atAwake = new MenuScene((menu, _) => menu._enableInAwake = true);
        Assert.True(atAwake.Menu.IsOpen);

        // Forty steps are four seconds, well past the two-second limit, so a reset still pending
        // would have hidden the menus.
        opened.F.Step(40);
        atAwake.F.Step(40);
        Assert.True(opened.Shown);
        Assert.True(atAwake.Shown);
        Assert.Equal(1f, atAwake.Group.alpha);
    }

    [Fact]
    public void Opening_fades_in_and_hands_input_to_the_canvas_when_it_controls_raycasts()
    {
        var s = new MenuScene((_, fade) =>
        {
            fade._controlCanvasRaycasts = true;
            fade._setMenuInitialState = true;
        });
        // With the initial state applied, a closed menu starts transparent and lets input through;
        // Open turns raycasts on at once, before the fade has moved.
        Assert.False(s.Group.blocksRaycasts);
        Assert.Equal(0f, s.Group.alpha);

        s.Menu.Open();
        Assert.True(s.Group.blocksRaycasts);
        s.F.Step(3);
        Assert.Equal(1f, s.Group.alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_menu_open_at_creation_takes_presses_whichever_of_its_components_came_first(bool fadeFirst)
    {
        int presses = 0;
        Button button = null!;
        var s = new MenuScene((menu, fade) =>
        {
            menu._enableInAwake = true;
            fade._controlCanvasRaycasts = true;
            fade._setMenuInitialState = true;
            button = UIFactory.Button(menu.transform, "Press", onClick: () => presses++);
        }, fadeFirst);
        s.F.Step(3);
        // If the fade applied its closed state after the menu had opened, raycasts would stay off
        // and this press would be lost.
        s.F.Tap(button);

        Assert.True(s.Menu.IsOpen);
        Assert.Equal(1, presses);
        Assert.Equal(1f, s.Group.alpha);
    }

    [Fact]
    public void With_dont_hide_on_closing_closing_only_turns_input_off_and_opening_still_fades()
    {
        var s = new MenuScene((_, fade) =>
        {
            fade._dontHideOnClosing = true;
            fade._controlCanvasRaycasts = true;
            fade._setValueAtTweenStart = true;
        });
        s.Menu.Open();
        s.F.Step(3);
        s.Menu.Close();
        s.F.Step(3);
        // Alpha stays at 1 although the menu is closed, so blocksRaycasts is what tells the two
        // states apart here.
        Assert.Equal(1f, s.Group.alpha);
        Assert.False(s.Group.blocksRaycasts);

        s.Menu.Open();
        Assert.Equal(0f, s.Group.alpha); // jumped to the closed alpha to fade in again
        s.F.Step(3);
        Assert.Equal(1f, s.Group.alpha);
    }

    [Fact]
    public void A_yoyo_fade_of_two_loops_goes_to_its_end_and_back()
    {
        var s = new MenuScene((_, fade) =>
        {
            fade._tweenDuration = 1f;
            fade._loops = 2;
            fade._loopType = LoopType.Yoyo;
        });
        s.Group.alpha = 0f;
        s.Menu.Open();
        s.F.Step(10);
        Assert.Equal(1f, s.Group.alpha, 3);
        // Each loop lasts one second: ten steps reach the far end, and twelve more pass the
        // two-second finish with some slack, so the tween is over too.
        s.F.Step(12);
        Assert.Equal(0f, s.Group.alpha, 3);
        Assert.False(DOTween.IsTweening(s.Group));
    }

    [Fact]
    public void A_fade_of_minus_one_loops_repeats_forever()
    {
        var s = new MenuScene((_, fade) =>
        {
            fade._tweenDuration = 1f;
            fade._loops = -1;
        });
        s.Group.alpha = 0f;
        s.Menu.Open();
        // 105 steps are 10.5 s: ten full one-second plays and half of the next, where the easing
        // gives 0.5. Each play starts again from 0.
        s.F.Step(105); // halfway through the eleventh play
        Assert.Equal(0.5f, s.Group.alpha, 3);
        Assert.True(DOTween.IsTweening(s.Group));
    }
}

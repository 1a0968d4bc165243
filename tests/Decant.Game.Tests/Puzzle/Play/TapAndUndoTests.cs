/*
 * Drives the controller through taps and key presses and checks its selection, its undo list and
 * the bottles. A first tap selects a bottle, and a second one pours, puts it back or is refused.
 * The tests tap again at chosen moments of a running pour, where is_transform_avilibal and
 * poursRunning tell how far it has come. Contents change as soon as a pour is accepted, while the
 * animation runs on.
 */
using Decant.Engine.UI;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The two-tap protocol, the pour gate, the guard on bottles in a pour, and the undo history.</summary>
public class TapAndUndoTests
{
    /// <summary>
    /// The second row uses frames of three seconds, longer than the lift and the fade, to show that
    /// one large step does not carry the bottle past its height.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(3f)]
    public void Tapping_a_bottle_twice_lifts_it_plainly_in_a_glow_and_puts_it_back_with_a_tap_sound_each_time(float frame)
    {
        var table = new PlayTable(Board.Level(2, "AB", "BA", "")).Start();
        table.Game.Engine.MakeCurrent();
        // Raised above the three-second frame so that the frame is not cut short. Both settings
        // come after Start, so the bottles still arrive at the usual step.
        Time.maximumDeltaTime = 10f;
        table.Game.Host.FixedStep = frame;
        var bottle = table[0];
        var home = bottle.transform.position;
        var halo = bottle.selectionGlow!.halo!;

        table.Tap(0);
        table.Game.StepSeconds(BottleController.LiftTime + SelectionGlow.FadeTime);
        Assert.Same(bottle, table.Controller.FirstBottle);
        // Risen by half its width, and no further after a frame of seconds, and lit.
        Assert.Equal(home + new Vector3(0f, BottleController.LiftHeight, 0f), bottle.transform.position);
        Assert.True(halo.enabled && halo.color.a > 0.5f, $"halo {halo.enabled} {halo.color.a}");
        Assert.True(halo.sortingOrder < bottle.GetComponent<SpriteRenderer>()!.sortingOrder, "the halo is drawn behind the bottle");

        table.Tap(0);
        table.Game.StepSeconds(BottleController.LiftTime + SelectionGlow.FadeTime);

        Assert.Null(table.Controller.FirstBottle);
        Assert.Equal(home, bottle.transform.position);
        Assert.False(halo.enabled);
        Assert.Equal(2, table.Game.Host.Audio.Played.Count(n => n == "tap"));
    }

    [Fact]
    public void A_refused_pour_shakes_the_source_lowers_it_and_the_flag_lasts_its_frame_only()
    {
        // The target has a free slot, so only the colours, B onto A, can refuse this pour.
        var table = new PlayTable(Board.Level(2, "AB", "AAA", "")).Start();
        var source = table[0];
        var home = source.transform.position;
        var shake = (RefusalShake)source.bottle_Animator!.controller!;

        table.Pour(0, 1);

        Assert.True(shake.IsShaking);
        // The shake is still running while the flag is already down, so the flag only triggers it
        // and cannot be used to tell whether it goes on.
        Assert.False(source.bottle_Animator.GetBool(BottleController.NotTheSame));
        Assert.Null(table.Controller.FirstBottle);
        Assert.Empty(table.Controller.undoElements);
        table.Game.StepSeconds(RefusalShake.Duration + 0.05f);
        Assert.Equal((home, Vector3.Zero), (source.transform.position, source.transform.eulerAngles));
        Assert.False(source.selectionGlow!.halo!.enabled);
    }

    [Fact]
    public void While_a_bottle_tilts_a_second_tap_elsewhere_waits_and_pours_after_the_tilt()
    {
        var table = new PlayTable(Board.Level(4, "ABBB", "", "CDD", "D", "")).Start();
        table.Pour(0, 1);
        table.Game.StepUntil(() => !table.Controller.is_transform_avilibal, "the tilt to start");

        // The tap on bottle 3 selects it even now, but the tap on bottle 2 does not pour: 3 stays
        // selected and 2 keeps its three layers. Once the tilt ends, a single tap on 2 is enough.
        table.Pour(3, 2);
        Assert.Same(table[3], table.Controller.FirstBottle);
        Assert.Equal("CDD", table.Contents(2));

        table.Game.StepUntil(() => table.Controller.is_transform_avilibal, "the tilt to end");
        table.Tap(2);
        table.StepUntilIdle();

        Assert.Equal(("BBB", "CDDD", ""), (table.Contents(1), table.Contents(2), table.Contents(3)));
    }

    /// <summary>
    /// The first pour leaves A, BBB and B. Tapping 0 then 2 offers A to B and is refused, as is B
    /// to A, so one pour is counted. Tapping 1 then 2, or 2 then 1, joins the B layers into four
    /// and makes it two.
    /// </summary>
    [Theory]
    // taps made while bottle 0 pours into bottle 1, and what the board holds once they have been played
    [InlineData(0, 2, "A", "BBB", "B", 1)]
    [InlineData(1, 2, "A", "", "BBBB", 2)]
    [InlineData(2, 0, "A", "BBB", "B", 1)]
    [InlineData(2, 1, "A", "BBBB", "", 2)]
    public void A_tap_on_a_bottle_in_a_pour_waits_until_it_is_home_and_then_counts(int first, int second, string a, string b, string c, int pours)
    {
        var table = new PlayTable(Board.Level(4, "ABB", "B", "B", "CD")).Start();
        table.Pour(0, 1);
        table.Game.Step(3);

        table.Pour(first, second);
        // The first pour already shows in the contents, though it is still running, and the later
        // taps have changed nothing yet.
        Assert.Equal(("A", "BBB", "B"), (table.Contents(0), table.Contents(1), table.Contents(2)));
        Assert.Equal(1, table.Controller.poursRunning);
        table.StepUntilIdle();

        Assert.Equal((a, b, c), (table.Contents(0), table.Contents(1), table.Contents(2)));
        Assert.Equal(pours, table.Controller.undoElements.Count);
        // A bottle refused at the end may still be on its way down when the pours are over, so it
        // gets one lift time to reach its slot.
        table.Game.StepSeconds(BottleController.LiftTime);
        Assert.All(table.Bottles, bottle => Assert.Equal(bottle.originalPosition.Y, bottle.transform.position.Y, 3));
    }

    [Fact]
    public void Three_pours_are_numbered_in_order_and_one_undo_restores_both_bottles_of_the_last()
    {
        // The third pour uses the A that the first one left in bottle 0, so undoing it must give
        // back that state, A and CA, and not the dealt one.
        var table = new PlayTable(Board.Level(4, "ABBB", "", "CA", "C", "")).Start();
        table.Pour(0, 1);
        table.StepUntilIdle();
        table.Pour(3, 4);
        table.StepUntilIdle();
        table.Pour(2, 0);
        table.StepUntilIdle();
        Assert.Equal([0, 1, 2], table.Controller.undoElements.Select(e => e.moveNumber));
        Assert.Equal(("AA", "C"), (table.Contents(0), table.Contents(2)));

        table.Game.PressKey(KeyCode.Z, KeyCode.LeftControl);

        Assert.Equal([0, 1], table.Controller.undoElements.Select(e => e.moveNumber));
        Assert.Equal(("A", "CA", "BBB", "C"), (table.Contents(0), table.Contents(2), table.Contents(1), table.Contents(4)));
        Assert.Equal(table[2].fillamounts[2], table[2].bottleMaskSR.material!.GetFloat("_FillAmount"));
        Assert.Equal(table[2].bottleColors[1], table[2].topColor);
    }

    [Fact]
    public void Undo_is_refused_while_a_pour_runs()
    {
        var table = new PlayTable(Board.Level(4, "ABBB", "", "CA", "C", "")).Start();
        // One finished pour puts an entry in the history first, so the refusal below is due to the
        // running pour and not to an empty list.
        table.Pour(3, 4);
        table.StepUntilIdle();
        table.Pour(0, 1);

        Assert.False(table.Controller.doesUndoAvailibal());
        table.Game.PressKey(KeyCode.Z, KeyCode.LeftControl);
        table.Controller.makeUndoMovement();
        table.StepUntilIdle();

        Assert.Equal(("A", "BBB", "", "C"), (table.Contents(0), table.Contents(1), table.Contents(3), table.Contents(4)));
        Assert.Equal(2, table.Controller.undoElements.Count);
        Assert.True(table.Controller.doesUndoAvailibal());
    }

    [Fact]
    public void A_tap_on_a_button_over_a_bottle_presses_the_button_and_leaves_the_bottle()
    {
        var table = new PlayTable(Board.Level(2, "AB", "BA", "")).Start();
        var at = table.Game.ScreenPointOf(table[0].gameObject);
        int clicks = 0;
        table.Game.Engine.MakeCurrent();
        var canvas = UIFactory.Canvas("Boosters", 10);
        var button = UIFactory.Button(canvas.transform, "Undo", "Undo", () => clicks++);
        // The button is 200 by 200 and placed 100 left of and below the bottle's screen point, so
        // the tap lands in its middle.
        button.GetComponent<RectTransform>()!.Place(Anchors.BottomLeft, new Vector2(200f, 200f), at - new Vector2(100f, 100f));
        table.Game.Step();

        table.Game.TapScreen(at);

        Assert.Equal(1, clicks);
        Assert.Null(table.Controller.FirstBottle);
    }
}

/*
 * Drives tweens through a headless engine and checks values, completion and lifetime. Each test
 * makes a TweenFixture first, since that starts the engine the tweens run on, then creates tweens
 * and advances time with Step, where one frame is 0.1 s. Most tweens move a Box through a getter
 * and setter; others move transforms or material properties, to show that a tween ends with its
 * target. Completion actions come a frame after the final value, so tests that wait for them step
 * past the duration.
 */
using Decant.Engine.Tweens;

namespace Decant.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Five steps are half of the one-second run, so each case is the ease at 0.5 times 10. InExpo,
    /// for example, gives 2 to the power -5, or 0.03125, and the box reads 0.3125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Halfway_through_the_value_follows_the_ease(Ease ease, float expected)
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        DOTween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(ease);
        f.Step(5);
        Assert.Equal(expected * 10f, box.Value, 3);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_when_it_begins()
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        DOTween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        f.Step(3);
        Assert.Equal(0f, box.Value);
        // Changed during the delay, after 0.3 of its 0.5 s. The start must be read when the run
        // begins: from 4 to 10, halfway is 7; a start captured at creation would give 5.
        box.Value = 4f;
        f.Step(7); // 0.5 s into the run
        Assert.Equal(7f, box.Value, 3);
    }

    [Fact]
    public void The_completion_action_runs_in_a_later_frame_than_the_finish()
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        // -1 means not yet. The setter notes the first frame that reaches the end value, and the
        // action notes its own frame.
        int finishedFrame = -1, completedFrame = -1;
        DOTween.To(() => box.Value, v =>
        {
            box.Value = v;
            if (v >= 1f && finishedFrame < 0) finishedFrame = Time.frameCount;
        }, 1f, 0.3f).OnComplete(() => completedFrame = Time.frameCount);

        f.Step(3);
        Assert.True(finishedFrame > 0);
        Assert.Equal(-1, completedFrame);
        f.Step();
        Assert.Equal(finishedFrame + 1, completedFrame);
    }

    /// <summary>
    /// A play takes 1 s and covers 10. Yoyo at 1.8 s is 0.8 into the way back, so 2; it ends at 0
    /// after two plays and at 10 after three. Incremental at 2.5 s has two plays behind it and half
    /// of the third, 20 + 5 = 25, and ends at 30. The 5 s and 9 s cases check that the value stays
    /// put after the last loop.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 2, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.8f, 2f)]
    [InlineData(LoopType.Yoyo, 2, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 5f, 10f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3, 9f, 30f)]
    public void Loops_restart_return_or_carry_on(LoopType type, int loops, float seconds, float expected)
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        DOTween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        // Rounds because a float product just under a whole number would be cut to one frame too
        // few.
        f.Step((int)MathF.Round(seconds * 10f));
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Loops_of_minus_one_repeat_forever_and_never_complete()
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        bool completed = false;
        var tween = DOTween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        f.Step(113); // 11.3 s: the twelfth play runs back down
        Assert.Equal(7f, box.Value, 2);
        Assert.True(tween.IsActive());
        Assert.False(completed);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_without_completion()
    {
        var f = new TweenFixture();
        var go = new GameObject("mover");
        bool completed = false;
        var tween = go.transform.DOMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        f.Step(3);
        Object.Destroy(go);
        // Runs well past the one-second duration, so a tween that outlived its target would have
        // completed by now.
        f.Step(20);

        Assert.False(completed);
        Assert.False(tween.IsActive());
        Assert.False(tween.IsComplete());
        Assert.False(DOTween.IsTweening(go.transform));
    }

    /// <summary>
    /// Destroys its victim from Update, so that the target goes before the frame's tween phase.
    /// Clearing Victim afterwards keeps later frames from asking again for the same object.
    /// </summary>
    private sealed class Destroyer : Behaviour
    {
        public Object? Victim;

        protected internal override void Update()
        {
            Destroy(Victim);
            Victim = null;
        }
    }

    [Fact]
    public void A_finished_tween_does_not_complete_for_a_target_destroyed_earlier_in_the_frame()
    {
        var f = new TweenFixture();
        var go = new GameObject("mover");
        var destroyer = new GameObject("destroyer").AddComponent<Destroyer>();
        bool completed = false;
        // The duration is a single step, so the tween finishes in the first frame and leaves its
        // completion pending.
        go.transform.DOMove(Vector3.One, 0.1f).OnComplete(() => completed = true);
        f.Step(); // finishes; its completion is due in the next frame's tween phase

        destroyer.Victim = go;
        f.Step();

        Assert.False(completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_material_tween_ends_with_its_renderer(bool onTheCanvas)
    {
        var f = new TweenFixture();
        var go = new GameObject("dissolving");
        var material = new Material("Dissolve");
        Tween tween;
        if (onTheCanvas)
        {
            var image = go.AddComponent<Decant.Engine.UI.Image>();
            image.material = material;
            tween = image.DOFloat(1f, "_Amount", 1f).SetEase(Ease.Linear);
        }
        else
        {
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.material = material;
            tween = sprite.DOFloat(1f, "_Amount", 1f).SetEase(Ease.Linear);
        }
        f.Step(3);
        Object.Destroy(go);
        f.Step(3);

        // The material outlives its renderer, so it still shows where the tween stopped: 0.3 after
        // three steps. Had the tween gone on for the three steps after Destroy, it would read 0.6.
        Assert.Equal(0.3f, material.GetFloat("_Amount"), 3);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_stops_silently_and_Kill_with_complete_jumps_to_the_end_and_completes_later()
    {
        var f = new TweenFixture();
        var a = new TweenFixture.Box();
        var b = new TweenFixture.Box();
        int aDone = 0, bDone = 0;
        var ta = DOTween.To(() => a.Value, v => a.Value = v, 10f, 1f).OnComplete(() => aDone++);
        var tb = DOTween.To(() => b.Value, v => b.Value = v, 10f, 1f).OnComplete(() => bDone++);
        f.Step(2);
        // No ease is set on this tween, so the value at the kill is recorded instead of worked
        // out.
        float aAtKill = a.Value;

        ta.Kill();
        tb.Kill(complete: true);
        // Kill with complete writes the end value during the call, while the completion action
        // still waits for a later step.
        Assert.Equal(10f, b.Value);
        Assert.Equal(0, bDone);
        f.Step(12);

        Assert.Equal(aAtKill, a.Value);
        Assert.Equal((0, 1), (aDone, bDone));
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var f = new TweenFixture();
        var one = new GameObject("one").transform;
        var two = new GameObject("two").transform;
        one.DOMove(new Vector3(5f, 0f, 0f), 1f);
        one.DOScale(2f, 1f);
        two.DOMove(new Vector3(5f, 0f, 0f), 1f).SetEase(Ease.Linear);

        // Kill returns how many tweens it stopped, here the move and the scale. No frame has run
        // yet, so one must keep its initial position and scale.
        Assert.Equal(2, DOTween.Kill(one));
        f.Step(5);

        Assert.Equal(Vector3.Zero, one.position);
        Assert.Equal(Vector3.One, one.localScale);
        Assert.Equal(2.5f, two.position.X, 3);
    }

    [Fact]
    public void Restart_rewinds_a_finished_tween_and_plays_it_again()
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        int completions = 0;
        var tween = DOTween.To(() => box.Value, v => box.Value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Ten steps finish the run, and the extra two leave room for the completion action.
        f.Step(12);
        Assert.Equal(10f, box.Value);

        tween.Restart();
        // Restart puts the start value back at once, before another frame runs.
        Assert.Equal(0f, box.Value);
        f.Step(5);
        Assert.Equal(5f, box.Value, 3);
        f.Step(7);
        // Twelve steps after the restart the second run has completed too, so the action survives
        // the rewind and runs once per play.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_time_is_stopped()
    {
        var f = new TweenFixture();
        var scaled = new TweenFixture.Box();
        var unscaled = new TweenFixture.Box();
        Time.timeScale = 0f;
        DOTween.To(() => scaled.Value, v => scaled.Value = v, 1f, 1f);
        // SetUpdate(true) puts this tween on unscaled time, so it reaches 1 while the other stays
        // at 0 under a zero time scale.
        DOTween.To(() => unscaled.Value, v => unscaled.Value = v, 1f, 1f).SetUpdate(true);
        f.Step(12);
        Assert.Equal((0f, 1f), (scaled.Value, unscaled.Value));
    }

    [Fact]
    public void A_curve_eases_over_the_normalised_time()
    {
        var f = new TweenFixture();
        var box = new TweenFixture.Box();
        // The curve gets the fraction of the duration, not seconds: 0.5 s of 2 s is 0.25, which
        // smooth step maps to 0.15625.
        DOTween.To(() => box.Value, v => box.Value = v, 1f, 2f).SetEase(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
        f.Step(5); // a quarter of the way
        Assert.Equal(0.15625f, box.Value, 3);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var f = new TweenFixture();
        var boxes = Enumerable.Range(0, 40).Select(_ => new TweenFixture.Box()).ToArray();
        foreach (var box in boxes)
            DOTween.To(() => box.Value, v => box.Value = v, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
        var go = new GameObject("mover");
        go.transform.DOMove(new Vector3(100f, 0f, 0f), 100f);
        // Warm-up frames let one-time allocations, such as first-use setup, happen before the
        // measurement starts.
        f.Step(10);

        // Counts this thread's allocations, which works because the frames are stepped from it. At
        // 100 s per play no tween ends or turns around in the 110 frames, so the result covers
        // steady running and not loops or completion.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

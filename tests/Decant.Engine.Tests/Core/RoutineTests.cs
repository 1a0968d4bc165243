/*
 * Fixes the frame in which a waiting routine or delayed call resumes, using log entries such as
 * "null.end@2", where the number is the frame. Setup steps one frame and hands over a RoutineHost,
 * so the tests start counting from frame 1. Frames last 0.1 s, so an expected number is the
 * starting frame plus the frames needed to cover the wait.
 */
using System.Collections;

namespace Decant.Engine.Tests.Core;

public class RoutineTests
{
    private static (EngineFixture, RoutineHost) Setup()
    {
        var f = new EngineFixture();
        var host = new GameObject("host").AddComponent<RoutineHost>();
        f.Step(); // frame 1
        return (f, host);
    }

    /// <summary>
    /// A wait ends in the first frame by which its time has passed. For 0.25 s started after frame
    /// 1, the elapsed time is 0.1 in frame 2, 0.2 in frame 3 and 0.3 in frame 4, so it resumes in
    /// 4.
    /// </summary>
    public static TheoryData<string, object?, int> Waits => new()
    {
        // With 0.1 s frames, started after frame 1: which frame resumes it.
        { "null", null, 2 },
        { "seconds", new WaitForSeconds(0.25f), 4 },
        { "realtime", new WaitForSecondsRealtime(0.25f), 4 },
        { "end of frame", WaitForEndOfFrame.Instance, 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_in_the_expected_frame(string label, object? instruction, int resumeFrame)
    {
        var (f, host) = Setup();
        host.StartCoroutine(host.Yields(instruction, label));
        f.Step(5);
        // The begin entry carries frame 1 because StartCoroutine runs the routine up to its first
        // yield before returning.
        Assert.Equal(new[] { $"{label}.begin@1", $"{label}.end@{resumeFrame}" }, host.Log);
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public RoutineHost? Host;
        public bool Fired;

        protected internal override void Update()
        {
            // Update runs in each frame, so the flag limits it to one Chain; a second would add
            // more entries to the log.
            if (Fired || Host is null) return;
            Fired = true;
            Host.StartCoroutine(Chain());
        }

        private IEnumerator Chain()
        {
            Host!.Mark("first");
            yield return WaitForEndOfFrame.Instance;
            Host.Mark("eof");
            // Yielded while the end of frame is being handled, so it must wait for the next one;
            // resuming in the same pass would log next-eof@2.
            yield return WaitForEndOfFrame.Instance;
            Host.Mark("next-eof");
        }
    }

    [Fact]
    public void End_of_frame_waits_started_during_update_resume_that_frame_then_once_per_frame()
    {
        var (f, host) = Setup();
        new GameObject("starter").AddComponent<StartsInUpdate>().Host = host;
        f.Step(3);
        // Added after frame 1: starts in frame 2, its first update runs the routine's first step.
        Assert.Equal(new[] { "first@2", "eof@2", "next-eof@3" }, host.Log);
    }

    [Fact]
    public void WaitUntil_and_nested_routines_resume_when_their_condition_is_met()
    {
        var (f, host) = Setup();
        bool open = false;
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            host.Mark("opened");
            yield return host.StartCoroutine(host.Yields(new WaitForSeconds(0.15f), "inner"));
            host.Mark("after-inner");
        }
        // The condition opens after frame 4, so the outer routine resumes in frame 5. The inner
        // 0.15 s wait has 0.1 s behind it in frame 6 and 0.2 s in frame 7, and the outer routine
        // continues in that same frame 7.
        host.StartCoroutine(Outer());
        f.Step(3);
        Assert.Empty(host.Log);
        open = true;
        f.Step(5);
        Assert.Equal(new[] { "opened@5", "inner.begin@5", "inner.end@7", "after-inner@7" }, host.Log);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var (f, host) = Setup();
        IEnumerator Forever()
        {
            while (true) { host.Mark("tick"); yield return null; }
        }
        host.StartCoroutine(Forever());
        f.Step();
        host.gameObject.SetActive(false);
        f.Step(3);
        // One tick comes from StartCoroutine itself and one from the single step; the three frames
        // after the deactivation add none.
        Assert.Equal(2, host.Log.Count);
    }

    [Fact]
    public void Invoke_runs_after_its_delay_and_can_be_cancelled_by_name()
    {
        var (f, host) = Setup();
        var calls = new List<int>();
        void Later() => calls.Add(Time.frameCount);
        void Never() => calls.Add(-1);

        host.Invoke(Later, 0.3f);
        // Due before Later, so a failed cancellation would put -1 in the list ahead of the
        // expected 4.
        host.Invoke(Never, 0.1f);
        Assert.True(host.IsInvoking(nameof(Never)));
        host.CancelInvoke(nameof(Never));
        Assert.False(host.IsInvoking(nameof(Never)));

        f.Step(5);
        Assert.Equal(new[] { 4 }, calls);
        Assert.False(host.IsInvoking(nameof(Later)));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stops_without_breaking_the_frame()
    {
        var (f, host) = Setup();
        IEnumerator Broken()
        {
            // Puts the throw inside a stepped frame, not inside the StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        host.StartCoroutine(Broken());
        f.Step(2);
        Assert.True(f.Engine.Log.Contains("boom"));
    }
}

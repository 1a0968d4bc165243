/*
 * Checks StagedBuild.Run, which takes a scene builder written as an iterator and spreads it over
 * frames at its yields. TwoSteps makes one object on each side of a yield, and Woken records
 * whether its wiring was done before its Awake ran. The tests follow the build through
 * StagedBuild.InProgress and see its outcome in the engine's quit flags.
 */
using System.Collections;
using Decant.Game.Shell;

namespace Decant.Game.Tests.Shell;

/// <summary>A scene built behind its first picture: the first step before the first frame, the rest after it.</summary>
public class StagedBuildTests
{
    /// <summary>
    /// Takes a function rather than an enumerator, since an enumerator runs only once and each
    /// build of the scene needs a new one.
    /// </summary>
    private static GameHarness Start(Func<IEnumerator> steps) =>
        new GameHarness(new SceneTable().Add(0, "home", _ => StagedBuild.Run(steps()))).Start(0);

    private static IEnumerator TwoSteps(Action second)
    {
        new GameObject("First").AddComponent<Woken>();
        yield return null;
        var late = new GameObject("Second").AddComponent<Woken>();
        // Wired after the component was added, as a scene builder does: it must not have woken yet.
        late.wiredBeforeAwake = true;
        // Runs when Second is already made and wired, so an action that throws fails the build
        // halfway through.
        second();
    }

    [Fact]
    public void The_first_frame_has_only_the_first_step_and_each_later_step_wakes_once_it_is_wired()
    {
        var harness = Start(() => TwoSteps(() => { }));
        harness.Step();
        Assert.True(StagedBuild.InProgress);
        // Find throws for a path that does not exist, which shows that Second has not been made
        // yet.
        Assert.Throws<InvalidOperationException>(() => harness.Find("Second"));

        harness.StepUntil(() => !StagedBuild.InProgress, "the build to end");
        // True only if Awake ran after the flag was set; waking inside AddComponent would have
        // copied false.
        Assert.True(harness.Find<Woken>("Second").sawWiring);
        Assert.False(harness.Engine.QuitRequested);
        Assert.False(harness.Engine.QuitOnFailure);
    }

    [Fact]
    public void A_step_that_fails_ends_the_run_as_a_failure_with_the_reason_in_the_log_and_the_build_no_longer_waited_for()
    {
        var harness = Start(() => TwoSteps(() => throw new InvalidDataException("no such picture")));
        harness.StepUntil(() => harness.Engine.QuitRequested, "the run to end");
        // Tells a failed run from an ordinary quit; a build that succeeds leaves both quit flags
        // false.
        Assert.True(harness.Engine.QuitOnFailure);

        Assert.False(StagedBuild.InProgress);
        Assert.True(harness.Log.Contains("The home scene could not be built"), string.Join(" / ", harness.Log.Lines.Select(l => l.Text)));
        Assert.True(harness.Log.Contains("no such picture"));
    }

    private sealed class Woken : Behaviour
    {
        public bool wiredBeforeAwake;
        public bool sawWiring;

        protected override void Awake() => sawWiring = wiredBeforeAwake;
    }
}

/*
 * Pins down the order in which the engine calls a component's handlers, and the moments when
 * objects, scenes and loads change state. Many of the tests attach a Recorder through Add, which
 * writes entries such as "a.Awake" into the fixture's Calls list, then step frames and compare
 * that list. Components added in a scene builder or in Engine.Build wake after the builder
 * returns, so properties set there are in place before Awake. Destroy and scene loads are requests
 * that a later f.Step() carries out, which is why several tests check the state on both sides of a
 * step.
 */
namespace Decant.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Calls and Label are assigned after AddComponent returns, so handlers that ran inside that
    /// call would miss them. A test that wants Awake recorded therefore adds the component in a
    /// builder batch or to an inactive object.
    /// </summary>
    private static Recorder Add(GameObject go, EngineFixture f, string label)
    {
        var r = go.AddComponent<Recorder>();
        r.Calls = f.Calls;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Scene_objects_wake_after_the_builder_then_start_before_their_first_update()
    {
        var f = new EngineFixture((s, fx) =>
        {
            Add(new GameObject("a"), fx, "a");
            Add(new GameObject("b"), fx, "b");
        });
        // Each phase covers both components before the next phase begins: a.OnEnable comes after
        // b.Awake, not straight after a.Awake.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, f.Calls);

        // Removes the wake-up entries so that the next comparison holds one frame's calls alone.
        f.Calls.Clear();
        f.Step();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, f.Calls);
    }

    // Steps: build, build-disabled, build-inactive, build-inactive-disabled (made in a builder batch), activate,
    // deactivate, enable, disable, step (one frame), destroy (the component), destroy-object.
    [Theory]
    [InlineData("build", "Awake OnEnable", LifecycleState.Enabled)]
    [InlineData("build step", "Awake OnEnable Start Update LateUpdate", LifecycleState.Started)]
    [InlineData("build-disabled", "Awake", LifecycleState.Awake)]
    [InlineData("build-disabled enable step", "Awake OnEnable Start Update LateUpdate", LifecycleState.Started)]
    [InlineData("build-inactive", "", LifecycleState.Created)]
    [InlineData("build-inactive enable", "", LifecycleState.Created)]
    [InlineData("build-inactive activate", "Awake OnEnable", LifecycleState.Enabled)]
    [InlineData("build-inactive-disabled activate", "Awake", LifecycleState.Awake)]
    [InlineData("build-inactive-disabled activate enable", "Awake OnEnable", LifecycleState.Enabled)]
    [InlineData("build disable", "Awake OnEnable OnDisable", LifecycleState.Awake)]
    [InlineData("build disable enable step", "Awake OnEnable OnDisable OnEnable Start Update LateUpdate", LifecycleState.Started)]
    [InlineData("build step disable", "Awake OnEnable Start Update LateUpdate OnDisable", LifecycleState.Disabled)]
    [InlineData("build step deactivate", "Awake OnEnable Start Update LateUpdate OnDisable", LifecycleState.Disabled)]
    [InlineData("build step disable enable step", "Awake OnEnable Start Update LateUpdate OnDisable OnEnable Update LateUpdate", LifecycleState.Started)]
    [InlineData("build step destroy", "Awake OnEnable Start Update LateUpdate", LifecycleState.DestroyPending)]
    [InlineData("build step destroy step", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy", LifecycleState.Destroyed)]
    [InlineData("build step destroy-object disable enable step", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy", LifecycleState.Destroyed)]
    [InlineData("build destroy step", "Awake OnEnable OnDisable OnDestroy", LifecycleState.Destroyed)]
    [InlineData("build-disabled destroy step", "Awake OnDestroy", LifecycleState.Destroyed)]
    [InlineData("build-inactive destroy-object step", "", LifecycleState.Destroyed)]
    public void Each_step_moves_a_component_through_its_lifecycle(string script, string calls, LifecycleState end)
    {
        var f = new EngineFixture();
        var go = new GameObject("go");
        Recorder r = null!;
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "build" or "build-disabled" or "build-inactive" or "build-inactive-disabled":
                    // The step's name carries two flags, read from its start and its end.
                    // "build-inactive-disabled" matches both, so the object is inactive and the
                    // component disabled; "build-disabled" matches the ending alone and leaves the
                    // object active.
                    if (step.StartsWith("build-inactive")) go.SetActive(false);
                    f.Engine.Build(() =>
                    {
                        r = Add(go, f, "r");
                        // Runs inside the batch, before Awake, so a component built disabled gets
                        // Awake but no OnEnable.
                        r.enabled = !step.EndsWith("disabled");
                    });
                    break;
                case "activate": go.SetActive(true); break;
                case "deactivate": go.SetActive(false); break;
                case "enable": r.enabled = true; break;
                case "disable": r.enabled = false; break;
                case "step": f.Step(); break;
                // Marks the component without calling its handlers: "build step destroy" ends in
                // DestroyPending with nothing new recorded, and one more step adds OnDisable and
                // OnDestroy.
                case "destroy": Object.Destroy(r); break;
                case "destroy-object": Object.Destroy(go); break;
                // Makes a misspelt step fail the case instead of being skipped.
                default: throw new ArgumentException(step);
            }
        }

        // Cuts the two characters "r." from the front of each entry. With no calls the join gives
        // an empty string, which is what the cases that never wake expect.
        Assert.Equal(calls, string.Join(" ", f.Calls.Select(c => c["r.".Length..])));
        // The state after a disable depends on whether Start has run: "build disable" goes back to
        // Awake, while "build step disable" ends in Disabled. That is why enabling again brings
        // Start in the first case but not in the second.
        Assert.Equal(end, r.Lifecycle);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var f = new EngineFixture();
        var go = new GameObject("late");
        go.SetActive(false);
        Add(go, f, "x");
        Assert.Empty(f.Calls);

        // Activation runs Awake and OnEnable within this call; no frame is stepped before the
        // check.
        go.SetActive(true);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, f.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var f = new EngineFixture();
        var go = new GameObject("doomed");
        var r = Add(go, f, "d");
        f.Step();
        // Drops the entries from waking and the first frame, leaving the list to show what the
        // destroy itself causes.
        f.Calls.Clear();

        Object.Destroy(go);
        Assert.True(go.IsAlive);
        Assert.True(r.IsAlive);

        f.Step();
        Assert.False(go.IsAlive);
        Assert.False(r.IsAlive);
        // A pending destroy skips the frame's updates, then the component is disabled and destroyed.
        Assert.Equal(new[] { "d.OnDisable", "d.OnDestroy" }, f.Calls);
        Assert.Null(Object.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_and_deactivating_stops_updates()
    {
        var f = new EngineFixture();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        Add(child, f, "c");
        f.Step();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // Clears after the deactivation because the list still holds c.Update from the earlier
        // frame, which would fail the check below.
        f.Calls.Clear();
        f.Step();
        Assert.DoesNotContain("c.Update", f.Calls);

        // The parent is still inactive here, so this also shows that destruction reaches the
        // children of an inactive object.
        Object.Destroy(parent);
        f.Step();
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void A_scene_change_keeps_objects_marked_to_survive_and_drops_the_rest()
    {
        GameObject? kept = null, dropped = null;
        var f = new EngineFixture((s, fx) =>
        {
            kept = new GameObject("kept");
            // The child is not marked itself; it survives because its parent is, and the path
            // lookup further down shows that it is still attached.
            new GameObject("kept-child", kept.transform);
            Object.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        }, (s, fx) => new GameObject("fresh"));

        SceneManager.LoadScene(1);
        // LoadScene only records the request, so the old scene stays active until the next step.
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        f.Step();

        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.True(kept!.IsAlive);
        Assert.NotNull(GameObject.Find("kept/kept-child"));
        Assert.False(dropped!.IsAlive);
        Assert.NotNull(GameObject.Find("fresh"));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_up_to_nine_tenths_until_the_switch()
    {
        var f = new EngineFixture(scene1: (s, fx) => new GameObject("one"));
        var op = SceneManager.LoadSceneAsync(1);
        var seen = new List<float>();
        while (!op.isDone)
        {
            f.Step();
            seen.Add(op.progress);
            // Bounds the loop, so a load that never completes fails the test instead of hanging
            // it.
            Assert.True(seen.Count < 100, "the load never finished");
        }
        // The final sample is left out because the loop ends with the step that completes the
        // load, when progress jumps to 1. The samples before it must stay at or below 0.9.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_second_load_while_one_is_pending_is_ignored()
    {
        var f = new EngineFixture(scene1: (s, fx) => new GameObject("one"));
        SceneManager.LoadSceneAsync(1);
        // Scene 0 is the wrong answer on purpose: had this request replaced the pending one, the
        // active index below would be 0 instead of 1.
        SceneManager.LoadScene(0);
        // Gives the asynchronous load enough frames to finish, since one step may not be enough.
        f.Step(20);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.True(f.Engine.Log.Contains("ignored"));
    }

    /// <summary>
    /// Adds a component to its own object from inside a wake-up handler, so the object's set of
    /// components grows while it is being woken. The added Recorder is not given the fixture's
    /// Calls list; the test reads its Lifecycle instead.
    /// </summary>
    private sealed class Adder : Behaviour
    {
        public string AddIn = "";
        public Recorder? Added;

        protected internal override void Awake()
        {
            if (AddIn == "Awake") Added = gameObject.AddComponent<Recorder>();
        }

        protected internal override void OnEnable()
        {
            // OnEnable can run more than once in a component's life, so the null check keeps it to
            // one added Recorder.
            if (AddIn == "OnEnable" && Added is null) Added = gameObject.AddComponent<Recorder>();
        }
    }

    [Theory]
    [InlineData("Awake", false)]
    [InlineData("Awake", true)]
    [InlineData("OnEnable", false)]
    [InlineData("OnEnable", true)]
    public void A_component_added_while_its_object_wakes_wakes_too_and_so_does_the_rest(string addIn, bool activatedLater)
    {
        var f = new EngineFixture();
        var go = new GameObject("go");
        // Chooses when the waking happens. An object left active wakes when Build returns, and the
        // later SetActive(true) changes nothing; an inactive one sleeps through Build and wakes in
        // that later call.
        go.SetActive(!activatedLater);
        Adder adder = null!;
        Recorder after = null!;
        f.Engine.Build(() =>
        {
            adder = go.AddComponent<Adder>();
            adder.AddIn = addIn;
            // Added behind the Adder, so it would be the one skipped if the insertion upset the
            // walk over the components.
            after = Add(go, f, "after");
        });
        go.SetActive(true);
        f.Step();

        Assert.Equal(LifecycleState.Started, adder.Added!.Lifecycle);
        Assert.Equal(LifecycleState.Started, after.Lifecycle);
        // Takes three entries because the same step goes on to record the Update and LateUpdate
        // calls.
        Assert.Equal(new[] { "after.Awake", "after.OnEnable", "after.Start" }, f.Calls.Take(3));
    }

    /// <summary>
    /// Creates an object while its own scene is being torn down, the moment when it is least clear
    /// which scene owns the newcomer.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        protected internal override void OnDestroy() => new GameObject("made on the way out");
    }

    [Fact]
    public void Objects_made_while_a_scene_is_torn_down_belong_to_the_next_scene_and_go_with_it()
    {
        var f = new EngineFixture((s, fx) => new GameObject("spawner").AddComponent<Spawner>());
        SceneManager.LoadScene(1);
        f.Step();
        var made = GameObject.Find("made on the way out");
        Assert.NotNull(made);
        // The object is made by scene 0's teardown but must be listed under scene 1. The second
        // load below then removes it with that scene, so it does not linger without an owner.
        Assert.Equal(1, made.scene.buildIndex);
        Assert.Contains(made, SceneManager.GetActiveScene().GetRootGameObjects());

        SceneManager.LoadScene(0);
        f.Step();
        Assert.False(made.IsAlive);
    }

    [Fact]
    public void A_refused_asynchronous_load_is_done_at_once_so_nothing_waits_on_it()
    {
        var f = new EngineFixture(scene1: (s, fx) => new GameObject("one"));
        var host = new GameObject("host").AddComponent<RoutineHost>();
        // Leaves a load pending, which is what causes the next request to be refused.
        SceneManager.LoadSceneAsync(1);

        var refused = SceneManager.LoadSceneAsync(0);
        bool told = false;
        // Subscribes after the refusal has already happened, so a completion announced just once
        // during the call above would go unheard.
        refused.completed += _ => told = true;
        host.StartCoroutine(host.Yields(refused, "wait"));
        f.Step();

        Assert.True(refused.isDone);
        Assert.True(refused.isRefused);
        Assert.True(told);
        // No frame had been stepped before the routine started, so resuming in frame 1 means that
        // the wait ended at the first opportunity.
        Assert.Contains("wait.end@1", host.Log);
    }

    [Fact]
    public void Prefab_instances_remember_their_prefab_and_can_be_copied()
    {
        var f = new EngineFixture();
        var prefab = new Prefab("Row", root => new GameObject("Tile", root.transform));
        var first = Object.Instantiate(prefab, new Vector3(2, 3, 0));
        // Changed on the instance after it was built, so finding this scale on the copy shows that
        // copying takes the live object's state and does not merely build the prefab again.
        first.transform.localScale = new Vector3(2, 2, 1);

        var copy = Object.Instantiate(first);
        Assert.Same(prefab, copy.prefab);
        Assert.Equal(new Vector3(2, 3, 0), copy.transform.position);
        Assert.Equal(new Vector3(2, 2, 1), copy.transform.localScale);
        Assert.NotNull(copy.transform.Find("Tile"));
    }
}

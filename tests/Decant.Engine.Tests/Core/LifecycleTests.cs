namespace Decant.Engine.Tests.Core;

public class LifecycleTests
{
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
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, f.Calls);

        f.Calls.Clear();
        f.Step();
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, f.Calls);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active()
    {
        var f = new EngineFixture();
        var go = new GameObject("late");
        go.SetActive(false);
        Add(go, f, "x");
        Assert.Empty(f.Calls);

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
        f.Calls.Clear();
        f.Step();
        Assert.DoesNotContain("c.Update", f.Calls);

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
            new GameObject("kept-child", kept.transform);
            Object.DontDestroyOnLoad(kept);
            dropped = new GameObject("dropped");
        }, (s, fx) => new GameObject("fresh"));

        SceneManager.LoadScene(1);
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
            Assert.True(seen.Count < 100, "the load never finished");
        }
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_second_load_while_one_is_pending_is_ignored()
    {
        var f = new EngineFixture(scene1: (s, fx) => new GameObject("one"));
        SceneManager.LoadSceneAsync(1);
        SceneManager.LoadScene(0);
        f.Step(20);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.True(f.Engine.Log.Contains("ignored"));
    }

    [Fact]
    public void Prefab_instances_remember_their_prefab_and_can_be_copied()
    {
        var f = new EngineFixture();
        var prefab = new Prefab("Row", root => new GameObject("Tile", root.transform));
        var first = Object.Instantiate(prefab, new Vector3(2, 3, 0));
        first.transform.localScale = new Vector3(2, 2, 1);

        var copy = Object.Instantiate(first);
        Assert.Same(prefab, copy.prefab);
        Assert.Equal(new Vector3(2, 3, 0), copy.transform.position);
        Assert.Equal(new Vector3(2, 2, 1), copy.transform.localScale);
        Assert.NotNull(copy.transform.Find("Tile"));
    }
}

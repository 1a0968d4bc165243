/*
 * Checks what a singleton's Instance returns as scenes change and engines are replaced. With
 * Manager, the first copy outlives its scene and a later copy destroys its own object; with Panel,
 * the instance goes with its scene and the next copy takes over. Duplicates are dealt with in the
 * base Awake, so an override has to call it.
 */
namespace Decant.Engine.Tests.Core;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int State;
        public bool RanAfterBase;
        public bool Started;

        protected internal override void Awake()
        {
            base.Awake();
            RanAfterBase = true;
        }

        protected internal override void Start() => Started = true;
    }

    private sealed class Panel : SceneSingleton<Panel> { }

    [Fact]
    public void The_copy_in_a_later_scene_destroys_its_object_and_the_first_keeps_its_state()
    {
        Manager? second = null;
        var f = new EngineFixture(
            (s, fx) => new GameObject("managers").AddComponent<Manager>(),
            (s, fx) => second = new GameObject("managers-copy").AddComponent<Manager>());
        var first = Manager.Instance!;
        first.State = 42;

        SceneManager.LoadScene(1);
        f.Step();
        // The first step switches scenes and wakes the copy, which is then merely marked for
        // destruction.
        Assert.True(second!.RanAfterBase); // statements after the base handler still run on the doomed copy
        // Carries out the destruction before the copy has had its Start, so Started stays false.
        f.Step();

        Assert.Same(first, Manager.Instance);
        Assert.Equal(42, Manager.Instance!.State);
        Assert.False(second.IsAlive);
        Assert.False(second.Started);
    }

    [Fact]
    public void A_scene_singleton_reads_as_none_between_its_scene_and_the_next_copy()
    {
        // Three outcomes: null if the second builder never ran, 0 if it saw no instance, 1 if the
        // old panel was still visible.
        int? seenDuringBuild = null;
        var f = new EngineFixture(
            (s, fx) => new GameObject("panel").AddComponent<Panel>(),
            (s, fx) =>
            {
                seenDuringBuild = Panel.Instance is null ? 0 : 1;
                new GameObject("panel").AddComponent<Panel>();
            });
        var first = Panel.Instance;
        Assert.NotNull(first);

        SceneManager.LoadScene(1);
        f.Step();

        Assert.Equal(0, seenDuringBuild);
        Assert.NotNull(Panel.Instance);
        Assert.NotSame(first, Panel.Instance);
    }

    [Fact]
    public void Fresh_engines_do_not_share_registrations()
    {
        _ = new EngineFixture((s, fx) => new GameObject("m").AddComponent<Manager>());
        Assert.NotNull(Manager.Instance);
        // Registrations are reached through the type, not the engine, so a new engine has to begin
        // without the Manager left by the previous one.
        _ = new EngineFixture();
        Assert.Null(Manager.Instance);
    }
}

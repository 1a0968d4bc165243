namespace Decant.Engine.Tests.Core;

public class EventListTests
{
    private sealed class Listener : Behaviour
    {
        public int Heard;
        public void Hear() => Heard++;
    }

    [Fact]
    public void Listeners_of_destroyed_owners_are_skipped_and_dropped()
    {
        var f = new EngineFixture();
        var live = new GameObject("live").AddComponent<Listener>();
        var doomed = new GameObject("doomed").AddComponent<Listener>();
        var list = new EventList();
        list.AddListener(live.Hear);
        list.AddListener(doomed.Hear);

        Object.Destroy(doomed.gameObject);
        list.Invoke(); // still in the frame of the destroy: the doomed listener is already skipped
        f.Step();
        list.Invoke();

        Assert.Equal(2, live.Heard);
        Assert.Equal(0, doomed.Heard);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void RemoveAllListeners_keeps_authored_listeners()
    {
        int authored = 0, added = 0;
        var list = new EventList();
        list.AddAuthoredListener(() => authored++);
        list.AddListener(() => added++);

        list.RemoveAllListeners();
        list.Invoke();

        Assert.Equal((1, 0), (authored, added));
    }

    [Fact]
    public void A_listener_added_during_a_raise_waits_for_the_next_one()
    {
        var list = new EventList();
        int late = 0;
        list.AddListener(() => list.AddListener(() => late++));
        list.Invoke();
        Assert.Equal(0, late);
        list.Invoke();
        Assert.Equal(1, late);
    }
}

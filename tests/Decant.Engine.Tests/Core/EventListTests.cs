/*
 * Checks how long EventList listeners live and when they are called. A listener is tied to an
 * owner, taken from the component whose method it is or named in AddListener, and it goes when
 * that owner is destroyed. Each test creates an EngineFixture first, because the game objects need
 * a current engine, and Step lets a pending destroy finish.
 */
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
        // Being skipped is not enough: the entry itself must be gone, or the list would grow with
        // each destroyed owner.
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_capturing_lambda_must_name_its_owner_and_then_ends_with_it()
    {
        var f = new EngineFixture();
        var owner = new GameObject("owner").AddComponent<Listener>();
        int heard = 0;
        var list = new EventList();
        var values = new EventList<int>();

        // The lambda captures heard, so its target is a closure object from which no owning
        // component can be told.
        var refused = Assert.Throws<ArgumentException>(() => list.AddListener(() => heard++));
        Assert.Contains("owner", refused.Message);
        Assert.Throws<ArgumentException>(() => values.AddListener(v => heard += v));
        list.AddListener(() => heard++, owner);
        values.AddListener(v => heard += v, owner);
        // Neither a lambda that captures nothing nor a component's own method needs one.
        list.AddListener(static () => { });
        list.AddListener(owner.Hear);

        list.Invoke();
        values.Invoke(10);
        Object.Destroy(owner.gameObject);
        f.Step();
        list.Invoke();
        values.Invoke(10);

        // The first round adds 1 from list and 10 from values, and the second adds nothing because
        // the owner is gone. Only the static lambda, which has no owner to end with, is still in
        // list.
        Assert.Equal(11, heard);
        Assert.Equal((1, 0), (list.Count, values.Count));
    }

    [Fact]
    public void RemoveAllListeners_keeps_authored_listeners()
    {
        _ = new EngineFixture();
        var owner = new GameObject("owner").AddComponent<Listener>();
        int authored = 0, added = 0;
        var list = new EventList();
        // An authored listener may capture without naming an owner, unlike one given to
        // AddListener.
        list.AddAuthoredListener(() => authored++);
        list.AddListener(() => added++, owner);

        list.RemoveAllListeners();
        list.Invoke();

        Assert.Equal((1, 0), (authored, added));
    }

    [Fact]
    public void A_listener_added_during_a_raise_waits_for_the_next_one()
    {
        _ = new EngineFixture();
        var owner = new GameObject("owner").AddComponent<Listener>();
        var list = new EventList();
        int late = 0;
        // Each raise adds one more inner listener. The first raise runs none of them; the second
        // runs the one added by the first and adds another that waits, so late is 1 and not 2.
        list.AddListener(() => list.AddListener(() => late++, owner), owner);
        list.Invoke();
        Assert.Equal(0, late);
        list.Invoke();
        Assert.Equal(1, late);
    }
}

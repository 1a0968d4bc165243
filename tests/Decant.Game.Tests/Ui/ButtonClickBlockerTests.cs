/*
 * Checks that a button rests after a click and comes back only if its unlock queries agree. Gate
 * supplies the answers and logs the questions, while Guarded builds a canvas with one button, its
 * blocker and a gate. Tests set the answers, tap, step past the one-second cooldown, then read the
 * button and the gate's log.
 */
using Decant.Engine.Tests.UI;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Ui;

public class ButtonClickBlockerTests
{
    private class Gate : Behaviour
    {
        /// <summary>
        /// A static constructor runs before the first instance exists, even one of a subclass, so
        /// the queries are registered by the time a blocker can ask for them.
        /// </summary>
        static Gate()
        {
            BoolQueryRegistry.Register<Gate>("First", g => g.Ask("First"));
            BoolQueryRegistry.Register<Gate>("Second", g => g.Ask("Second"));
            BoolQueryRegistry.Register<Gate>("Third", g => g.Ask("Third"));
        }

        public readonly Dictionary<string, bool> Answers = new();
        public readonly List<string> Asked = new();

        private bool Ask(string name)
        {
            Asked.Add(name);
            // A query without a set answer says true, so a test needs to set only the refusals it
            // cares about.
            return Answers.GetValueOrDefault(name, true);
        }
    }

    /// <summary>
    /// Registers nothing of its own, so its queries are found only if the lookup also tries base
    /// classes.
    /// </summary>
    private sealed class LateGate : Gate { }

    private sealed class Guarded
    {
        public Button Button = null!;
        public ButtonClickBlocker Blocker = null!;
        public Gate Gate = null!;
        public int Clicks;
        public readonly UiFixture F;

        public Guarded(params string[] queries)
        {
            F = new UiFixture(() =>
            {
                var canvas = UIFactory.Canvas("C");
                Gate = canvas.gameObject.AddComponent<LateGate>();
                Button = UIFactory.Button(canvas.transform, "Undo", onClick: () => Clicks++);
                Blocker = Button.gameObject.AddComponent<ButtonClickBlocker>();
                Blocker.cooldownTime = 1f;
                // The order of the names passed in becomes the order in which the blocker asks.
                foreach (var q in queries) Blocker.canUnlockCalls.Add(new ExternalCallRef(q, Gate));
            });
        }

        public void Tap() => F.Tap(Button);
    }

    [Fact]
    public void A_click_goes_through_and_the_button_rests_for_the_cooldown()
    {
        var g = new Guarded();
        g.Tap();
        Assert.Equal(1, g.Clicks);
        Assert.False(g.Button.interactable);
        Assert.True(g.Blocker.isCooldown);

        g.Tap(); // within the cooldown: not delivered
        Assert.Equal(1, g.Clicks);

        // Ten steps of 0.1 s cover the one-second cooldown; with no queries to refuse, the button
        // unlocks by itself.
        g.F.Step(10);
        Assert.True(g.Button.interactable);
        Assert.False(g.Blocker.isCooldown);
        g.Tap();
        Assert.Equal(2, g.Clicks);
    }

    [Theory]
    [InlineData(new[] { true, true, true }, "First Second Third", true)]
    [InlineData(new[] { true, false, true }, "First Second", false)]
    [InlineData(new[] { false, true, true }, "First", false)]
    public void The_queries_run_in_order_and_the_first_false_answer_ends_the_walk(bool[] answers, string asked, bool interactable)
    {
        var g = new Guarded("First", "Second", "Third");
        g.Gate.Answers["First"] = answers[0];
        g.Gate.Answers["Second"] = answers[1];
        g.Gate.Answers["Third"] = answers[2];
        g.Tap();
        g.F.Step(12);

        // An exact match also proves that one click leads to a single round of questions; a second
        // round would repeat the names.
        Assert.Equal(asked, string.Join(" ", g.Gate.Asked));
        Assert.Equal(interactable, g.Button.interactable);
        // The cooldown ends even when a query refuses, so a button can stay locked with isCooldown
        // already false.
        Assert.False(g.Blocker.isCooldown);
    }

    [Theory]
    [InlineData("Nope", true, true)]
    [InlineData("", true, false)]
    [InlineData("First", false, false)]
    public void A_query_that_cannot_be_run_counts_as_false(string name, bool withTarget, bool logged)
    {
        var g = new Guarded();
        var call = new ExternalCallRef(name, withTarget ? g.Gate : null);

        // An unknown name on a real target is false and logs an error; an empty name or a missing
        // target is false without a log line.
        Assert.False(g.Blocker.ExecuteFucntionRef(call));
        Assert.Equal(logged, g.F.Harness.Log.Contains("Method Nope not found or has an incorrect return type."));
        Assert.Equal(logged ? 1 : 0, g.F.Harness.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_query_registered_on_a_base_class_is_found_from_the_subclass()
    {
        var g = new Guarded();
        Assert.IsType<LateGate>(g.Gate);
        Assert.True(g.Blocker.ExecuteFucntionRef(new ExternalCallRef("Second", g.Gate)));
        Assert.Equal(new[] { "Second" }, g.Gate.Asked);
    }
}

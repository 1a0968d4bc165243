/*
 * Runs NamespaceGraph over the game's assembly, where no ring is allowed, and over this test
 * assembly, whose fixture namespaces hold a deliberate one.
 */
using Decant.Game.Ui;

namespace Decant.Game.Tests.Layering;

public class NamespaceDependencyTests
{
    [Fact]
    public void The_games_namespaces_depend_on_each_other_one_way_only()
    {
        var graph = NamespaceGraph.Of(typeof(Menu).Assembly);

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, "Namespaces that use each other:\n" + string.Join("\n", cycles.Select(graph.Describe)));
    }

    [Fact]
    public void The_check_sees_a_use_inside_a_method_body_and_the_ring_it_closes()
    {
        const string fixture = "Decant.Game.Tests.Layering.Fixture";
        var graph = NamespaceGraph.Of(typeof(NamespaceDependencyTests).Assembly);

        var ring = Assert.Single(graph.Cycles(), c => c.Contains(fixture + ".Left"));

        // Cycles sorts each group, so the order is fixed. Leaf never uses Left back and must stay
        // out.
        Assert.Equal(new[] { fixture + ".Left", fixture + ".Right" }, ring);
        Assert.Contains(fixture + ".Leaf", graph.UsesOf(fixture + ".Left"));
    }
}

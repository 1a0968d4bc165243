/*
 * Builds one island in a scene of its own, without the home screen or the decorations manager, and
 * checks its layers directly. Island() makes the scene, runs a frame and hands back the harness,
 * the island and the material its renderers start with. One test passes progress through
 * UpdateData and then DisplayUnlockedLayers, which shows layers by that data. The other calls a
 * layer's own show and hide methods and follows the dissolve as time is stepped.
 */
using Decant.Game.Decorations;

namespace Decant.Game.Tests.Decorations;

/// <summary>An island object and its layers on a bare engine: which layers show, what the next one costs, and how a layer dissolves in.</summary>
public class IslandDisplayTests
{
    private static readonly Sprite Pixel = new(new Texture(1, 1, "pixel"), new System.Drawing.RectangleF(0, 0, 1, 1), new Vector2(0.5f));

    /// <summary>An island of three layers costing 2, 3 and 5, each one sprite sharing one dissolve material.</summary>
    private static (GameHarness Harness, DecorationIsland Island, Material Shared) Island()
    {
        var shared = new Material(IslandTemplate.DissolveShader);
        // Filled in by the scene callback when the harness starts scene 0, so it is null until
        // then.
        DecorationIsland? island = null;
        var h = new GameHarness(new SceneTable().Add(0, "island", _ =>
        {
            var root = new GameObject("Island");
            island = root.AddComponent<DecorationIsland>();
            foreach (int cost in new[] { 2, 3, 5 })
            {
                var layerObject = new GameObject("Layer", root.transform);
                var layer = layerObject.AddComponent<IslandLayer>();
                var renderer = layerObject.AddComponent<SpriteRenderer>();
                renderer.sprite = Pixel;
                renderer.material = shared;
                layer.cutoffAnimators.Add(layerObject.AddComponent<MaterialCuttoffAnimator>());
                island.Layers.Add(new IslandLayerDTO { Layer = layer, CostToUnlock = cost });
            }
        })).Start(0);
        h.Step();
        return (h, island!, shared);
    }

    [Theory]
    [InlineData(false, true, 1, new[] { true, false, false }, 3)]
    [InlineData(false, true, 3, new[] { true, true, true }, 0)]
    [InlineData(false, false, -1, new[] { false, false, false }, 0)]
    [InlineData(true, false, -1, new[] { true, true, true }, 0)]
    public void The_progress_says_which_layers_show_and_what_the_next_costs(bool completed, bool current, int revealed, bool[] shown, int nextCost)
    {
        var (h, island, _) = Island();
        // For the current island, a count of 1 shows the first layer and prices the second at 3,
        // while 3 leaves nothing to buy, so the cost is 0. The completed and locked rows pass -1
        // and show all layers or none.
        island.UpdateData(new DecorationIslandDTO { IsUnlocked = completed, IsCurrent = current, LayersUnlcoked = revealed });
        island.DisplayUnlockedLayers(null, 0);
        h.Step();

        Assert.Equal(shown, island.Layers.Select(l => l.Layer!.gameObject.activeSelf));
        Assert.Equal(nextCost, island.GetNextLayerCost());
    }

    [Fact]
    public void A_layer_dissolves_in_over_four_seconds_on_a_material_of_its_own()
    {
        var (h, island, shared) = Island();
        var animator = island.Layers[0].Layer!.cutoffAnimators[0];
        var hidden = island.Layers[1].Layer!;
        hidden.HideLayer();
        // Hiding a layer leaves its animator without a material of its own.
        Assert.Null(hidden.cutoffAnimators[0].material);

        island.Layers[0].Layer!.DisplayLayer();
        // The clip value starts at 1 and falls to 0 as the layer appears.
        Assert.Equal(1f, animator.material!.GetFloat(MaterialCuttoffAnimator.ClipProperty));
        Assert.NotSame(shared, animator.material);
        Assert.Same(animator.material, animator.GetComponent<SpriteRenderer>()!.material);

        h.StepSeconds(2f);
        float midway = animator.material.GetFloat(MaterialCuttoffAnimator.ClipProperty);
        // The wide range leaves the easing curve free but rules out both end values.
        Assert.InRange(midway, 0.05f, 0.95f);
        h.StepSeconds(2.1f);
        // After 4.1 seconds in all, the dissolve has ended.
        Assert.Equal(0f, animator.material.GetFloat(MaterialCuttoffAnimator.ClipProperty));
        // The shared material never received the property, so this animation cannot show on the
        // other layers that use it.
        Assert.False(shared.HasProperty(MaterialCuttoffAnimator.ClipProperty));
    }
}

using Decant.Game.Art;
using Decant.Game.Art.Islands;

namespace Decant.Game.Decorations;

/// <summary>
/// Builds the template of one island from its art: the bare ground, then one object per layer in reveal
/// order, each with its dissolving sprites, and the reveal sound on the root. The art is painted the first
/// time an island of it is made.
/// </summary>
public static class IslandTemplate
{
    public const string DissolveShader = "Decant/Dissolve";

    /// <summary>The whole island sits a little above the middle of the screen, clear of the buttons below.</summary>
    public static readonly Vector3 ArtOffset = new(0f, 12f, 0f);

    public static Prefab Create(string title, string art, IReadOnlyList<(string Art, int Cost)> layers) => new("Island " + title, root =>
    {
        var picture = IslandArt.Get(art);
        var island = root.AddComponent<DecorationIsland>();
        var sound = root.AddComponent<AudioSource>();
        sound.clip = SoundBank.Reveal;
        island.layerRevealAS = sound;

        var ground = new GameObject("Ground", root.transform).AddComponent<SpriteRenderer>();
        ground.transform.localPosition = ArtOffset;
        ground.sprite = picture.Ground;

        for (int i = 0; i < layers.Count; i++)
        {
            var layerObject = new GameObject($"Layer {i + 1} {layers[i].Art}", root.transform);
            layerObject.transform.localPosition = ArtOffset;
            var layer = layerObject.AddComponent<IslandLayer>();
            foreach (var part in picture.Layers[layers[i].Art])
            {
                var renderer = new GameObject(part.Sprite.name, layerObject.transform).AddComponent<SpriteRenderer>();
                renderer.sprite = part.Sprite;
                renderer.sortingOrder = part.Order;
                renderer.material = Dissolve(part.Sprite);
                layer.cutoffAnimators.Add(renderer.gameObject.AddComponent<MaterialCuttoffAnimator>());
            }
            layerObject.SetActive(false);
            island.Layers.Add(new IslandLayerDTO { Layer = layer, CostToUnlock = layers[i].Cost });
        }
    });

    /// <summary>A dissolve with a warm bright rim; the noise is scaled so its grain is the same size on big and small sprites.</summary>
    private static Material Dissolve(Sprite sprite)
    {
        var m = new Material(DissolveShader, "island_dissolve");
        m.SetFloat(MaterialCuttoffAnimator.ClipProperty, 1f);
        m.SetFloat("_NoiseScale", Math.Max(sprite.rect.Width, sprite.rect.Height) / 180f);
        m.SetColor("_EdgeColor", new Color(1f, 0.82f, 0.32f, 1f));
        m.SetFloat("_EdgeWidth", 0.12f);
        return m;
    }
}

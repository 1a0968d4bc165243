using System.Drawing;

namespace Decant.Game.Decorations;

/// <summary>
/// The sky behind the island world: the texture of the sky material, stretched over the main camera's whole
/// view, over the scene's own backdrop and under the islands. One per scene that shows islands.
/// </summary>
public sealed class SkyboxRenderer : SceneSingleton<SkyboxRenderer>
{
    public const string TextureProperty = "_MainTex";
    /// <summary>Over the scene's backdrop and theme, under the islands.</summary>
    public const int SortingOrder = -40;

    private readonly Dictionary<Texture, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);
    private SpriteRenderer? _renderer;

    protected override void Awake()
    {
        base.Awake();
        _renderer = gameObject.AddComponent<SpriteRenderer>();
        _renderer.sortingOrder = SortingOrder;
    }

    public void SetSkybox(Material? material)
    {
        if (_renderer is null) return;
        _renderer.sprite = material?.GetTexture(TextureProperty) is { } texture ? SpriteOf(texture) : null;
    }

    // Follows the camera and fills its view, whatever size the camera has.
    protected override void LateUpdate()
    {
        if (_renderer?.sprite is not { } sprite || Camera.main is not { } camera) return;
        var view = new Vector2(2f * camera.orthographicSize * camera.aspect, 2f * camera.orthographicSize);
        transform.position = camera.transform.position with { Z = 0f };
        transform.localScale = new Vector3(view.X / sprite.size.X, view.Y / sprite.size.Y, 1f);
    }

    private Sprite SpriteOf(Texture texture)
    {
        if (!_sprites.TryGetValue(texture, out var sprite))
            _sprites[texture] = sprite = new Sprite(texture, new RectangleF(0, 0, texture.width, texture.height), new Vector2(0.5f), 1f, default, texture.name);
        return sprite;
    }
}

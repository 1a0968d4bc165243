/*
 * Places a sprite's four corners through its transform and hands them to the batch with texture,
 * tint and shader. Draw calls Use before Quad, so the shader and shape uniforms are chosen before
 * the vertices arrive. UvBounds is shared with UiImageDrawer, which asks for no flips.
 */
using EngineSprite = Decant.Engine.Sprite;

namespace Decant.Host.Rendering;

/// <summary>Turns a sprite renderer into a textured quad through its full transform.</summary>
public sealed class SpriteDrawer
{
    private readonly DrawBatch _batch;
    private readonly TextureCache _textures;
    private readonly ShaderLibrary _shaders;

    public SpriteDrawer(DrawBatch batch, TextureCache textures, ShaderLibrary shaders)
    {
        _batch = batch;
        _textures = textures;
        _shaders = shaders;
    }

    public void Draw(SpriteRenderer renderer, in Matrix3x2 worldToTarget)
    {
        if (renderer.sprite is not { } sprite) return;
        var size = sprite.size;
        // The pivot is a fraction of the size and lands on the local origin: pivot (0.5, 0.5) with
        // size (2, 1) gives a minimum of (-1, -0.5).
        var min = -sprite.pivot * size;
        // Vectors multiply from the left in Matrix3x2, so the left factor applies first: local to
        // world, then world to target.
        var m = renderer.transform.localToWorldMatrix * worldToTarget;

        // Corners run bottom-left, bottom-right, top-right, top-left, and the texture coordinates
        // below must keep that order.
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(min + new Vector2(size.X, 0f), m);
        corners[2] = Vector2.Transform(min + size, m);
        corners[3] = Vector2.Transform(min + new Vector2(0f, size.Y), m);

        var (left, bottom, right, top) = UvBounds(sprite, renderer.flipX, renderer.flipY);
        Span<Vector2> uvs = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

        var scale = renderer.transform.lossyScale;
        // A negative scale already mirrors the corners through the matrix, so the size passed to
        // the shader is kept positive.
        var shape = new ShapeUniforms(new Vector4(left, bottom, right, top), sprite.pivot,
            new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y)), renderer.transform.eulerAngles.Z);

        _batch.Use(_shaders.Resolve(renderer.material), renderer.material, shape);
        _batch.Quad(_textures.Get(sprite.texture).Id, corners, uvs, ColorConvert.ToRaylib(renderer.color));
    }

    /// <summary>Texture coordinates at the quad's local left, bottom, right and top, after flips.</summary>
    public static (float Left, float Bottom, float Right, float Top) UvBounds(EngineSprite sprite, bool flipX, bool flipY)
    {
        float w = sprite.texture.width, h = sprite.texture.height;
        float left = sprite.rect.Left / w, right = sprite.rect.Right / w;
        // Rows are stored top first, so the sprite's bottom edge has the larger v.
        float bottom = sprite.rect.Bottom / h, top = sprite.rect.Top / h;
        // Swapping the edges mirrors the picture while the corners stay put, so the quad's winding
        // is unchanged.
        if (flipX) (left, right) = (right, left);
        if (flipY) (bottom, top) = (top, bottom);
        return (left, bottom, right, top);
    }
}

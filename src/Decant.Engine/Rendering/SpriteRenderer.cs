/*
 * Holds what is needed to draw a sprite and derives its world box from the sprite's size, pivot
 * and transform on each read.
 */
namespace Decant.Engine;

/// <summary>Draws a sprite at its transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    /// <summary>The world-space axis-aligned box around the drawn sprite.</summary>
    public Bounds bounds
    {
        get
        {
            // Without a sprite the box is empty but still centred on the object.
            if (sprite is null) return new Bounds(transform.position, Vector3.Zero);
            var size = sprite.size;
            // The pivot sits at the local origin: size 2 x 1 with pivot (0.5, 0.5) starts at (-1,
            // -0.5).
            var min = -sprite.pivot * size;
            var m = transform.localToWorldMatrix;
            Span<Vector2> corners = stackalloc Vector2[4];
            corners[0] = Vector2.Transform(min, m);
            corners[1] = Vector2.Transform(min + new Vector2(size.X, 0), m);
            corners[2] = Vector2.Transform(min + size, m);
            corners[3] = Vector2.Transform(min + new Vector2(0, size.Y), m);
            // Under rotation any corner can be the extreme one, so all four are compared; that
            // sprite turned 90 degrees gives a 1 x 2 box.
            var lo = corners[0];
            var hi = corners[0];
            for (int i = 1; i < 4; i++)
            {
                lo = Vector2.Min(lo, corners[i]);
                hi = Vector2.Max(hi, corners[i]);
            }
            float z = transform.position.Z;
            return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
        }
    }
}

namespace Decant.Host.Rendering;

/// <summary>
/// What a shader needs to know about the quad it draws, set by the renderer rather than the material:
/// the texture coordinates at the quad's local bottom-left and top-right (so flips are undone), the
/// pivot (0..1), the drawn size and the world rotation in degrees.
/// </summary>
public readonly record struct ShapeUniforms(Vector4 UvRect, Vector2 Pivot, Vector2 Size, float AngleDegrees);

namespace Decant.Host.Rendering;

/// <summary>
/// Maps engine spaces onto the render texture, whose pixels run y-down from the top-left: the world
/// through the orthographic camera, and the y-up canvas of the UI.
/// </summary>
public static class CanvasSpace
{
    /// <summary>World units to render-texture pixels for a camera centred on <paramref name="center"/>.</summary>
    public static Matrix3x2 WorldToTarget(Vector2 center, float orthographicSize, float width, float height)
    {
        float k = height / 2f / orthographicSize;
        return new Matrix3x2(k, 0f, 0f, -k, width / 2f - center.X * k, height / 2f + center.Y * k);
    }

    /// <summary>Canvas pixels (y-up) to render-texture pixels (y-down).</summary>
    public static Matrix3x2 CanvasToTarget(float height) => new(1f, 0f, 0f, -1f, 0f, height);

    /// <summary>Counter-clockwise rotation of a y-up transform, in degrees.</summary>
    public static float AngleOf(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;

    public static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
}

/*
 * Maps between screen pixels and world units by scaling around the camera's position, and
 * registers the camera with the current engine's world while attached. The two conversions are
 * inverses in X and Y and must be changed together. Both pass Z through and ignore the transform's
 * rotation and scale.
 */
namespace Decant.Engine;

/// <summary>An orthographic camera; <see cref="orthographicSize"/> is half the view height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 10f;
    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f, 1f);

    public static Camera? main => Engine.Current.World.MainCamera;

    public float aspect => (float)Screen.width / Screen.height;

    /// <summary>Screen pixels (origin bottom-left) to world units.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        // Pixels become -1..1 across the screen, then world units: with size 10 and aspect 2, X =
        // 0 gives c.X - 20 and X = Screen.width gives c.X + 20.
        float x = c.X + (screen.X / Screen.width * 2f - 1f) * halfW;
        float y = c.Y + (screen.Y / Screen.height * 2f - 1f) * halfH;
        return new Vector3(x, y, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        float x = ((world.X - c.X) / halfW + 1f) / 2f * Screen.width;
        float y = ((world.Y - c.Y) / halfH + 1f) / 2f * Screen.height;
        return new Vector3(x, y, world.Z);
    }

    internal override void OnAttached() => Engine.Current.World.Add(this);
    internal override void OnDetached() => Engine.Current.World.Remove(this);
}

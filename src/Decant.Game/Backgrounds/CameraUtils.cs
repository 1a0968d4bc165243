namespace Decant.Game.Backgrounds;

/// <summary>The view tests the parallax rows and the endless platforms share, on the horizontal axis in world units.</summary>
public static class CameraUtils
{
    /// <summary>Half the horizontal size of the renderer's world bounds.</summary>
    public static float getWidth(SpriteRenderer sprite) => sprite.bounds.size.X / 2f;

    public static float getHeight(SpriteRenderer sprite) => sprite.bounds.size.Y / 2f;

    /// <summary>Half the view's width: the orthographic size stretched by the screen's aspect.</summary>
    public static float getCamWidth(Transform playerCam) => getCamHeight(playerCam) * Screen.width / Screen.height;

    public static float getCamHeight(Transform playerCam) =>
        (playerCam.gameObject.GetComponent<Camera>() ?? Camera.main)?.orthographicSize ?? 0f;

    /// <summary>
    /// How far the camera has travelled, for the parallax shares: its position in its parent's space. A theme's
    /// camera travels inside the theme while the theme slides under the main camera (see <see cref="ThemeSpace"/>).
    /// </summary>
    public static Vector2 Travel(Transform playerCam) => new(playerCam.localPosition.X, playerCam.localPosition.Y);

    /// <summary>The sprite's right edge is less than <paramref name="threshold"/> beyond the view's right edge, or inside it.</summary>
    public static bool rightEdgeIn(SpriteRenderer renderer, Transform playerCam, float threshold) =>
        renderer.bounds.center.X + getWidth(renderer) - threshold < playerCam.position.X + getCamWidth(playerCam);

    /// <summary>The same on the left; unlike the right test this one holds at equality.</summary>
    public static bool leftEdgeIn(SpriteRenderer renderer, Transform playerCam, float threshold) =>
        renderer.bounds.center.X - getWidth(renderer) + threshold >= playerCam.position.X - getCamWidth(playerCam);

    /// <summary>The sprite lies wholly outside the view, more than <paramref name="threshold"/> away from it.</summary>
    public static bool outOfView(SpriteRenderer renderer, Transform playerCam, float threshold) =>
        MathF.Abs(renderer.bounds.center.X - playerCam.position.X) - MathF.Abs(getWidth(renderer) + getCamWidth(playerCam)) > threshold;
}

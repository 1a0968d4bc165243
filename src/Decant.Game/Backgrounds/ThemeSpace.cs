namespace Decant.Game.Backgrounds;

/// <summary>
/// The space an animated theme lives in. Its camera travels through the theme after the vehicle, and the
/// whole space is slid so that camera sits on the scene's main camera: the landscape scrolls while the
/// main camera, and the board and menus it shows, stay where they are.
/// </summary>
public sealed class ThemeSpace : Behaviour
{
    public FollowCamera? view;

    /// <summary>The camera a theme component measures the view with: its space's camera, else the main camera.</summary>
    public static Transform? CameraFor(Component c)
    {
        var space = c.gameObject.GetComponentInParent<ThemeSpace>();
        if (space?.view is { } v && v.IsAlive) return v.transform;
        return Camera.main?.transform;
    }

    /// <summary>A position in the theme's own space, which does not move as the space slides.</summary>
    public static Vector2 Local(Transform t)
    {
        var p = t.position;
        if (t.gameObject.GetComponentInParent<ThemeSpace>() is { } space) p -= space.transform.position;
        return new Vector2(p.X, p.Y);
    }
}

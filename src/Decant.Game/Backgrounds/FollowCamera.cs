namespace Decant.Game.Backgrounds;

/// <summary>
/// The theme's camera: it keeps its target a fixed distance from the view's centre horizontally, sees as
/// much as the main camera, and slides its <see cref="ThemeSpace"/> so that it sits on the main camera.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Follow;
    public Transform? LookAt;
    /// <summary>Where the view's centre sits from the target; positive x looks ahead of it.</summary>
    public Vector2 offset;

    protected override void LateUpdate()
    {
        var main = Camera.main;
        var space = transform.parent;
        if (main is null || space is null) return;
        if (gameObject.GetComponent<Camera>() is { } own) own.orthographicSize = main.orthographicSize;
        if (Follow is { } target && target.IsAlive)
        {
            var local = ThemeSpace.Local(target);
            transform.localPosition = new Vector3(local.X + offset.X, offset.Y, 0f);
        }
        var at = main.transform.position;
        var view = transform.localPosition;
        space.position = new Vector3(at.X - view.X, at.Y - view.Y, 0f);
    }
}

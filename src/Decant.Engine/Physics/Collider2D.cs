namespace Decant.Engine;

/// <summary>A 2D shape that point queries can hit.</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset { get; set; }

    public abstract bool OverlapPoint(Vector2 worldPoint);

    internal override void OnAttached() => Engine.Current.World.Add(this);
    internal override void OnDetached() => Engine.Current.World.Remove(this);
}

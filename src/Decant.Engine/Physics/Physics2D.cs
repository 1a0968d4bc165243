namespace Decant.Engine;

/// <summary>The result of a 2D ray cast; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point)
{
    public Transform? transform => collider?.transform;
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}

/// <summary>Point queries against the enabled colliders of active objects.</summary>
public static class Physics2D
{
    /// <summary>The collider at the point; the one added last wins where several overlap.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        var colliders = Engine.Current.World.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            if (c.isActiveAndEnabled && !c.IsDestroyPending && c.OverlapPoint(point)) return c;
        }
        return null;
    }

    /// <summary>
    /// A ray cast. With a zero direction (the tap test) it is a point query; otherwise the ray is
    /// sampled along its length, which is enough for the short rays of a 2D board.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (direction == Vector2.Zero || distance <= 0f)
        {
            var hit = OverlapPoint(origin);
            return new RaycastHit2D(hit, origin);
        }
        var dir = Vector2.Normalize(direction);
        float max = float.IsPositiveInfinity(distance) ? 100f : distance;
        const float step = 0.02f;
        for (float d = 0f; d <= max; d += step)
        {
            var p = origin + dir * d;
            var hit = OverlapPoint(p);
            if (hit is not null) return new RaycastHit2D(hit, p);
        }
        return new RaycastHit2D(null, origin);
    }
}

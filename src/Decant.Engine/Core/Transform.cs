/*
 * Stores position, angle and scale relative to the parent and composes world values up the parent
 * chain on each read, so a moved parent needs no update of its children. World setters convert to
 * local values and go through the local setters, which call OnTransformChanged only when the value
 * differs. The parent link and the parent's child list mirror each other, so the methods that
 * change one change the other too. The matrices cover x and y only; z is a plain sum along the
 * chain, untouched by scale.
 */
using System.Collections;

namespace Decant.Engine;

/// <summary>
/// Position, rotation about +z (degrees, counter-clockwise) and scale, relative to a parent.
/// World values are composed on demand; hierarchies here are shallow.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector3 _localScale = Vector3.One;

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            // Animations often write the value that is already there; that changes nothing and lays nothing out.
            if (_localPosition == value) return;
            _localPosition = value;
            OnTransformChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        get => new(0f, 0f, _localAngle);
        set
        {
            // Normalizing before the comparison makes equal headings count as no change: 370
            // matches a stored 10, and -90 is stored as 270. The x and y parts are dropped.
            float angle = NormalizeAngle(value.Z);
            if (_localAngle == angle) return;
            _localAngle = angle;
            OnTransformChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            OnTransformChanged();
        }
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees, in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => new(0f, 0f, NormalizeAngle(WorldAngle));
        // Under a parent at 90 degrees, asking for 30 gives -60, which the local setter stores as
        // 300.
        set => localEulerAngles = new(0f, 0f, value.Z - (_parent?.WorldAngle ?? 0f));
    }

    /// <summary>
    /// The sum is not normalized: 300 under a parent at 100 gives 400, which eulerAngles reports as
    /// 40.
    /// </summary>
    internal float WorldAngle => _localAngle + (_parent?.WorldAngle ?? 0f);

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies axis by axis and ignores rotation, so it only approximates the world size
            // of a rotated child under an unevenly scaled parent.
            var s = _localScale;
            return _parent is null ? s : s * _parent.lossyScale;
        }
    }

    public Vector3 up => Rotate(Vector3.UnitY, WorldAngle);
    public Vector3 right => Rotate(Vector3.UnitX, WorldAngle);

    /// <summary>The local-to-world matrix of the xy plane.</summary>
    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            // These matrices act on row vectors, so the leftmost factor applies first: scale,
            // rotate, translate, then the parent's matrix.
            var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                        * Matrix3x2.CreateRotation(_localAngle * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return _parent is null ? local : local * _parent.localToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(p, local.Z + position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - position.Z);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(Vector3 euler) => localEulerAngles = new(0f, 0f, _localAngle + euler.Z);

    /// <summary>Rotates about the axis through a world point; only the z axis is meaningful in 2D.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        float signed = axis.Z >= 0 ? angle : -angle;
        var offset = position - point;
        position = point + Rotate(offset, signed);
        // Setting the position leaves the angle alone, so WorldAngle here is still the old
        // heading. For example, an object at (1, 0) turned 90 about the origin moves to (0, 1) and
        // its heading grows by 90.
        eulerAngles = new(0f, 0f, WorldAngle + signed);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, float worldAngle)
    {
        position = worldPosition;
        eulerAngles = new(0f, 0f, worldAngle);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Rejects this transform and its descendants as the new parent, because a loop would make
        // the walks up the parent chain endless.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own child");

        // The world values must be read before the link changes; afterwards they would be composed
        // with the new parent.
        var worldPos = position;
        float worldAngle = WorldAngle;
        var worldScale = lossyScale;

        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);

        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = new(0f, 0f, worldAngle);
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local 0.5. Writing the field
            // directly skips the setter's notification, which the call at the end of the method
            // covers.
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        Engine.Current.OnParentChanged(this);
        OnTransformChanged();
    }

    /// <summary>
    /// A transform without a parent takes its index from the scene's root list.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        // The clamp uses the count after removal, so of three siblings the last place is index 2,
        // and int.MaxValue lands there.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        OnTransformChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // The first living child with the name wins at each level, active or not. There is no
            // backtracking to a later child of the same name, and an empty path returns this
            // transform.
            foreach (var child in current._children)
                if (child.gameObject.name == part && child.IsAlive) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Walks a copy, so a loop body may reparent or detach children without breaking the
    /// enumeration.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => _children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Where a pointer would press this object on screen, for UI transforms; world objects answer false.</summary>
    public virtual bool TryGetScreenCenter(out Vector2 center)
    {
        center = default;
        return false;
    }

    /// <summary>Hook for layout-driven transforms; called after any local change.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Hook for layout-driven transforms: the object's active state changed or it left its parent.</summary>
    internal virtual void OnHierarchyChanged() { }

    internal virtual void TakeOver(Transform old)
    {
        // Copies the fields directly, so no change hook runs during the takeover.
        _localPosition = old._localPosition;
        _localAngle = old._localAngle;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent is not null)
        {
            int i = _parent._children.IndexOf(old);
            // Takes the old transform's slot in the parent's list, which preserves sibling order.
            _parent._children[i] = this;
        }
        foreach (var child in old._children)
        {
            // Children keep their local values, and so their world places, because this transform
            // now has the old one's values and parent.
            child._parent = this;
            _children.Add(child);
        }
        old._children.Clear();
        old._parent = null;
    }

    internal void DetachFromParent()
    {
        // Runs while the parent link still exists, so an override can still reach the parent being
        // left.
        if (_parent is not null) OnHierarchyChanged();
        _parent?._children.Remove(this);
        _parent = null;
    }

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        // Turns x and y counter-clockwise and keeps z: (1, 0) by 90 degrees gives (0, 1), apart
        // from rounding.
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    private static float NormalizeAngle(float a)
    {
        // The remainder keeps the sign of its left operand, so -450 gives -90 and then 270.
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>
    /// A zero divisor returns the dividend unchanged, which keeps infinities and NaN out of the
    /// local scale when a parent is scaled to zero.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0f ? a : a / b;
}

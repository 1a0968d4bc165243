/*
 * Keeps one list per kind of 2D component, in the order they were added. Add and Remove choose the
 * list by the component's runtime type and ignore other kinds. Being listed does not mean being
 * enabled, so MainCamera and UpdateAnimators check each part's state on every use. Renderers and
 * Colliders hand out the live lists themselves, so callers see later changes.
 */
namespace Decant.Engine;

/// <summary>The engine's registry of 2D world parts: renderers, cameras, colliders and animators.</summary>
public sealed class World2D
{
    private readonly List<Renderer> _renderers = new(512);
    private readonly List<Camera> _cameras = new(2);
    private readonly List<Collider2D> _colliders = new(64);
    private readonly List<Animator> _animators = new(32);

    internal List<Renderer> Renderers => _renderers;
    internal List<Collider2D> Colliders => _colliders;

    /// <summary>The first live, active camera tagged "MainCamera", else the first live active camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            // An untagged camera is only remembered while the search goes on: with A untagged and
            // B tagged, both active, B is returned.
            Camera? fallback = null;
            foreach (var c in _cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.gameObject.tag == "MainCamera") return c;
                fallback ??= c;
            }
            return fallback;
        }
    }

    internal void Add(Component c)
    {
        switch (c)
        {
            case Renderer r: _renderers.Add(r); break;
            case Camera cam: _cameras.Add(cam); break;
            case Collider2D col: _colliders.Add(col); break;
            case Animator a: _animators.Add(a); break;
        }
    }

    internal void Remove(Component c)
    {
        switch (c)
        {
            case Renderer r: _renderers.Remove(r); break;
            case Camera cam: _cameras.Remove(cam); break;
            case Collider2D col: _colliders.Remove(col); break;
            case Animator a: _animators.Remove(a); break;
        }
    }

    internal void UpdateAnimators(float deltaTime)
    {
        // Indexing rather than foreach lets a reaction add or remove animators without an
        // enumerator exception; one added at the end still runs in this pass.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (!a.isActiveAndEnabled || a.IsDestroyPending) continue;
            try { a.Evaluate(deltaTime); }
            catch (Exception ex) { Engine.Current.ReportFailure(a, "its reactions", ex); }
        }
    }
}

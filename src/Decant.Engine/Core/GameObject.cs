/*
 * Keeps an object's components in one list and answers typed queries over that list, the objects
 * below it and the objects above it. Parent and child links live in the transforms, so tree
 * searches step through transforms and come back to each one's game object. The constructor takes
 * the active scene, attaches a plain transform, registers with the current engine and only then
 * parents. Queries skip destroyed components but still return those whose destruction is pending,
 * because they stay alive until the end of the frame.
 */
namespace Decant.Engine;

/// <summary>A scene object: a transform, a list of components, a name, a tag and an active flag.</summary>
public sealed class GameObject : Object
{
    /// <summary>
    /// Kept in the order added, so GetComponent returns the earliest match. The constructor adds
    /// the transform first, and a replacement takes over the same slot.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; private set; }
    public Scene scene { get; internal set; }

    /// <summary>The prefab this object was made from, when it is the root of an instance.</summary>
    public Prefab? prefab { get; internal set; }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy { get; internal set; } = true;

    internal IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        var engine = Engine.Current;
        scene = engine.ActiveScene;
        transform = new Transform();
        Add(transform);
        engine.Register(this);
        // Passing false keeps the fresh transform's local values, so the object starts at the
        // parent's origin instead of holding its world place.
        if (parent is not null) transform.SetParent(parent, false);
    }

    public void SetActive(bool value)
    {
        // Setting the present value again returns before the engine refreshes anything.
        if (_activeSelf == value) return;
        _activeSelf = value;
        Engine.Current.RefreshActive(this);
    }

    /// <summary>Adds a component. Adding a transform type replaces the plain transform (UI objects).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        if (component is Transform replacement)
        {
            // This branch returns early, so OnComponentAdded is not called for a transform.
            ReplaceTransform(replacement);
            return component;
        }
        Add(component);
        Engine.Current.OnComponentAdded(component);
        return component;
    }

    private void Add(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        // Runs last so that the hook already sees the component attached and in the list.
        component.OnAttached();
    }

    private void ReplaceTransform(Transform replacement)
    {
        var old = transform;
        int index = _components.IndexOf(old);
        replacement.Attach(this);
        _components[index] = replacement;
        // Must come before the property switches and the hook runs, so that OnAttached finds the
        // parent, children and local values in place.
        replacement.TakeOver(old);
        transform = replacement;
        replacement.OnAttached();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && list[i].IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the result is false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
            if (c is T t && c.IsAlive) found.Add(t);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree. Otherwise the object's own
        // components come first, then each child's subtree in sibling order.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            foreach (var c in go._components)
                if (c is T t && c.IsAlive) into.Add(t);
            for (int i = 0; i < go.transform.childCount; i++)
                Collect(go.transform.GetChild(i).gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state on the way up.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    public static GameObject? Find(string path) => Engine.Current.FindByPath(path);

    public static GameObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.FindAllWithTag(tag);
}

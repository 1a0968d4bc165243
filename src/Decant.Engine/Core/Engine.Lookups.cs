/*
 * Searches the engine's object list in the order objects were registered, or the scenes' root
 * lists by path. The type and tag lookups skip inactive objects, while FindByPath does not check
 * activity on roots. An object whose destroy is pending still counts as alive until the destroy is
 * carried out.
 */
namespace Decant.Engine;

/// <summary>Finding objects by type, tag or path across the loaded scenes.</summary>
public sealed partial class Engine
{
    public IEnumerable<GameObject> AllObjects => _objects.Where(o => o.IsAlive);

    internal T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in _objects)
        {
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.IsAlive && go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag) =>
        _objects.Where(go => go.IsAlive && go.activeInHierarchy && go.tag == tag).ToArray();

    /// <summary>Finds an object by a path of names from a root of any loaded scene ("Canvas/Home/Play").</summary>
    public GameObject? FindByPath(string path)
    {
        // Cuts off only the first name: "Canvas/Home/Play" gives "Canvas" and "Home/Play", and
        // Transform.Find gets the rest. An empty path gives no parts.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in new[] { ActiveScene, KeptScene })
            foreach (var root in scene.Roots)
            {
                if (!root.IsAlive || root.name != parts[0]) continue;
                if (parts.Length == 1) return root;
                var found = root.transform.Find(parts[1]);
                // Otherwise the search goes on, as a later root of the same name may match.
                if (found is not null) return found.gameObject;
            }
        return null;
    }
}

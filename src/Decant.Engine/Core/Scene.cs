/*
 * Keeps one scene's root objects beside its build index and name: internal callers get the live
 * list, while the public query copies only the living roots into a new array.
 */
namespace Decant.Engine;

/// <summary>A loaded scene: its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public int buildIndex { get; }
    public string name { get; }
    public bool isLoaded { get; internal set; } = true;

    internal Scene(int buildIndex, string name)
    {
        this.buildIndex = buildIndex;
        this.name = name;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots.Where(r => r.IsAlive).ToArray();

    internal List<GameObject> Roots => _roots;
    /// <summary>
    /// Gives -1 for an object that is not a root.
    /// </summary>
    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => $"{name} ({buildIndex})";
}

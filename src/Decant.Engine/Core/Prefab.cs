namespace Decant.Engine;

/// <summary>An object template: a named builder that fills a fresh root object with its components and children.</summary>
public sealed class Prefab
{
    private readonly Action<GameObject> _build;

    public string name { get; }

    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    internal void BuildInto(GameObject root) => _build(root);

    public override string ToString() => $"Prefab {name}";
}

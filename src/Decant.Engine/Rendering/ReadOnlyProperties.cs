namespace Decant.Engine;

/// <summary>A material's properties of one kind, to read: looked up by name or walked with a struct enumerator.</summary>
public readonly struct ReadOnlyProperties<T>(Dictionary<string, T> properties)
{
    public int Count => properties.Count;

    public bool TryGetValue(string name, out T value) => properties.TryGetValue(name, out value!);

    public T this[string name] => properties[name];

    public bool ContainsKey(string name) => properties.ContainsKey(name);

    public IEnumerable<string> Keys => properties.Keys;

    public Dictionary<string, T>.Enumerator GetEnumerator() => properties.GetEnumerator();
}

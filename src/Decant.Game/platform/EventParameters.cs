using System.Collections;

namespace Decant.Game.Platform;

/// <summary>
/// An event's parameters in the order they were added. Values are int, float, double, string, bool or
/// nested parameters; the type a value was added with is the type the services receive.
/// </summary>
public sealed class EventParameters : IEnumerable<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> _items = new();

    public int Count => _items.Count;

    public EventParameters Add(string name, int value) => Put(name, value);
    public EventParameters Add(string name, float value) => Put(name, value);
    public EventParameters Add(string name, double value) => Put(name, value);
    public EventParameters Add(string name, string value) => Put(name, value);
    public EventParameters Add(string name, bool value) => Put(name, value);
    public EventParameters Add(string name, EventParameters value) => Put(name, value);

    public bool Contains(string name) => _items.Exists(i => i.Key == name);

    public object this[string name] =>
        _items.Find(i => i.Key == name) is { Key: not null } found ? found.Value : throw new KeyNotFoundException(name);

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private EventParameters Put(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        // A repeated name would reach the services as two values for one parameter.
        if (Contains(name)) throw new ArgumentException($"Parameter '{name}' is already set", nameof(name));
        _items.Add(new(name, value));
        return this;
    }
}

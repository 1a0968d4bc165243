namespace Decant.Game.Ui;

/// <summary>
/// The public truth-valued queries of component classes, by name, so a query named in the scene is
/// found without reflection. A class registers its queries in its static constructor, which runs
/// before its first instance exists; a lookup tries the object's own class and then its bases.
/// </summary>
public static class BoolQueryRegistry
{
    private static readonly Dictionary<(Type Type, string Name), Func<Component, bool>> s_queries = new();
    private static readonly Lock s_lock = new();

    public static void Register<T>(string name, Func<T, bool> query) where T : Component
    {
        lock (s_lock) s_queries[(typeof(T), name)] = c => query((T)c);
    }

    public static bool TryFind(Type type, string name, out Func<Component, bool> query)
    {
        lock (s_lock)
        {
            for (var t = type; t is not null; t = t.BaseType)
                if (s_queries.TryGetValue((t, name), out query!)) return true;
        }
        query = null!;
        return false;
    }
}

namespace Decant.Engine;

/// <summary>
/// Single-instance registrations of the current engine, one per component class. A registration
/// is weak: once its object is destroyed it reads as none.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, Component> _instances = new();

    public T? Get<T>() where T : Component =>
        _instances.TryGetValue(typeof(T), out var c) && c.IsAlive ? (T)c : null;

    /// <summary>Registers the newcomer unless a live instance exists; returns whether it registered.</summary>
    public bool TryRegister<T>(T newcomer) where T : Component
    {
        if (Get<T>() is { } existing && existing != newcomer) return false;
        _instances[typeof(T)] = newcomer;
        return true;
    }

    /// <summary>
    /// The creation rule shared by every single-instance component: a later copy destroys its whole
    /// object (at the end of the frame) and never registers.
    /// </summary>
    public static bool Claim<T>(T newcomer) where T : Component
    {
        if (Engine.Current.Instances.TryRegister(newcomer)) return true;
        Object.Destroy(newcomer.gameObject);
        return false;
    }
}

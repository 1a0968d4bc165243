namespace Decant.Engine;

/// <summary>
/// Base of everything that lives in a scene. Destruction is deferred to the end of the frame;
/// until then the object stays alive so code that runs after a Destroy call still sees it.
/// </summary>
public abstract class Object
{
    private static int s_nextId;

    public string name { get; set; } = "";
    public int InstanceId { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>Changed only by the engine's one lifecycle transition.</summary>
    internal LifecycleState LifeState;

    /// <summary>The state it was in when Destroy was called: which closing calls it is owed.</summary>
    internal LifecycleState LifeStateBeforeDestroy;

    /// <summary>False once the end of the frame in which it was destroyed has passed.</summary>
    public bool IsAlive => LifeState != LifecycleState.Destroyed;

    /// <summary>Destroy has been called; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending => LifeState >= LifecycleState.DestroyPending;

    public static void Destroy(Object? obj)
    {
        if (obj is null || !obj.IsAlive || obj.IsDestroyPending) return;
        Engine.Current.QueueDestroy(obj);
    }

    public static void DontDestroyOnLoad(Object obj) => Engine.Current.KeepAcrossLoads(obj);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, float rotationZ = 0f, Transform? parent = null) =>
        Engine.Current.Instantiate(prefab, position, rotationZ, parent);

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) =>
        Engine.Current.Instantiate(prefab, parent);

    /// <summary>Copies a scene object by instantiating the prefab it was made from and copying its transform.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Engine.Current.Instantiate(original, parent);

    public static T? FindObjectOfType<T>() where T : Component => Engine.Current.FindObjectOfType<T>();

    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Alive(Object? obj) => obj is not null && obj.IsAlive;

    public override string ToString() => $"{name} ({GetType().Name})";
}

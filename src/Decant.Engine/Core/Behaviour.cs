using System.Collections;

namespace Decant.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, per component: Awake once when its object is
/// first active (whether or not the component is enabled), OnEnable each time it becomes enabled
/// and active, Start once before its first Update, Update and LateUpdate every frame, OnDisable,
/// and OnDestroy. A callback that throws is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Which lifecycle calls it has had; see <see cref="LifecycleState"/>.</summary>
    public LifecycleState Lifecycle => LifeState;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && IsAlive && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine's first step at once; later steps resume as its yields say.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Engine.Current.Routines.Stop(routine);

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls the method after <paramref name="delay"/> seconds of game time; its name identifies the call.</summary>
    public void Invoke(Action method, float delay) => Engine.Current.Routines.Invoke(this, NameOf(method), method, delay, -1f);

    public void InvokeRepeating(Action method, float delay, float repeatRate) =>
        Engine.Current.Routines.Invoke(this, NameOf(method), method, delay, repeatRate);

    public void CancelInvoke(string methodName) => Engine.Current.Routines.CancelInvoke(this, methodName);

    public void CancelInvoke() => Engine.Current.Routines.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => Engine.Current.Routines.IsInvoking(this, methodName);

    /// <summary>The name a delayed call is known by: the method's own name, also for local functions.</summary>
    private static string NameOf(Action method)
    {
        var name = method.Method.Name;
        // Local functions compile to "<Outer>g__Name|n_m".
        int start = name.IndexOf(">g__", StringComparison.Ordinal);
        if (start < 0) return name;
        start += 4;
        int end = name.IndexOf('|', start);
        return end < 0 ? name[start..] : name[start..end];
    }
}

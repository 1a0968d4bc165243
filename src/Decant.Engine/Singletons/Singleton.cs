namespace Decant.Engine;

/// <summary>A manager that exists once per run: the first copy registers and survives every scene load.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    public static T? Instance => Engine.Current.Instances.Get<T>();

    /// <summary>Subclasses that override this run the base first.</summary>
    protected internal override void Awake()
    {
        if (InstanceRegistry.Claim((T)this)) DontDestroyOnLoad(gameObject);
    }
}

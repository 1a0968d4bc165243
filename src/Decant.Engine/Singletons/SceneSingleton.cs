namespace Decant.Engine;

/// <summary>A component that exists once per scene; its registration ends with its scene.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    public static T? Instance => Engine.Current.Instances.Get<T>();

    protected internal override void Awake() => InstanceRegistry.Claim((T)this);
}

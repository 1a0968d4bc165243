namespace Decant.Engine;

/// <summary>A world-space drawable, drawn in ascending <see cref="sortingOrder"/>.</summary>
public abstract class Renderer : Component
{
    private static long s_sequence;

    public bool enabled { get; set; } = true;
    public int sortingOrder { get; set; }
    public Material? material { get; set; }

    /// <summary>Creation order breaks ties between equal sorting orders, so draws are stable.</summary>
    internal long Sequence { get; } = Interlocked.Increment(ref s_sequence);

    public bool isVisible => enabled && IsAlive && gameObject.activeInHierarchy;

    internal override void OnAttached() => Engine.Current.World.Add(this);
    internal override void OnDetached() => Engine.Current.World.Remove(this);
}

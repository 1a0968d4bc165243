namespace Decant.Engine;

/// <summary>
/// Bool parameters read by a code-defined controller once per frame, after Update and before
/// LateUpdate, as a state machine would.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new();

    public AnimatorController? controller { get; set; }

    public void SetBool(string parameter, bool value) => _bools[parameter] = value;
    public bool GetBool(string parameter) => _bools.TryGetValue(parameter, out var v) && v;

    internal void Evaluate(float deltaTime) => controller?.Evaluate(this, deltaTime);

    internal override void OnAttached() => Engine.Current.World.Add(this);
    internal override void OnDetached() => Engine.Current.World.Remove(this);
}

/// <summary>The reactions of an animator to its parameters.</summary>
public abstract class AnimatorController
{
    public abstract void Evaluate(Animator animator, float deltaTime);
}

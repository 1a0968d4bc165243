namespace Decant.Engine;

/// <summary>Advances the running tweens once per frame.</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;

    internal TweenRunner(Engine engine) => _engine = engine;

    internal void Update()
    {
        _ = _engine;
    }
}

namespace Decant.Engine;

/// <summary>What the engine asks of an object's lifecycle; each step runs its callback only when it applies.</summary>
internal enum LifecycleStep
{
    Wake,
    Enable,
    Start,
    Disable,
    RequestDestroy,
    Destroy,
}

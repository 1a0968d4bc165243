namespace Decant.Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 until the new scene is active.</summary>
public sealed class AsyncOperation : IAwaitable
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool IsDone => isDone;

    /// <summary>When false, the load waits at 0.9 without switching scenes.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? completed;

    internal void Finish()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

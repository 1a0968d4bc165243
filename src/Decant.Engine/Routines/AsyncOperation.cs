namespace Decant.Engine;

/// <summary>A scene load in progress. Progress stops at 0.9 until the new scene is active.</summary>
public sealed class AsyncOperation : IAwaitable
{
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool IsDone => isDone;

    /// <summary>The load was refused (another one was under way): it is done at once and loads nothing.</summary>
    public bool isRefused { get; private set; }

    /// <summary>When false, the load waits at 0.9 without switching scenes.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised when the load is done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (isDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish()
    {
        progress = 1f;
        isDone = true;
        RaiseCompleted();
    }

    internal void Refuse()
    {
        isRefused = true;
        isDone = true;
        RaiseCompleted();
    }

    private void RaiseCompleted()
    {
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<AsyncOperation>)handler)(this); }
            catch (Exception ex) { Engine.Current.ReportFailure(handler.Target, "a load's completion handler", ex); }
        }
    }
}

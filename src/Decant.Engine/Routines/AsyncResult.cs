namespace Decant.Engine;

/// <summary>A value that arrives later (a web reply, a loaded asset); routines can yield on it.</summary>
public sealed class AsyncResult<T> : IAwaitable
{
    private T? _value;

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public string? Error { get; private set; }

    public T Value => IsDone && Succeeded ? _value! : throw new InvalidOperationException(Error ?? "The result has not arrived");

    public void Complete(T value)
    {
        if (IsDone) return;
        _value = value;
        Succeeded = true;
        IsDone = true;
    }

    public void Fail(string error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

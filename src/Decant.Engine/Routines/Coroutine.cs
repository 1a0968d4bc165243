using System.Collections;

namespace Decant.Engine;

/// <summary>A running routine. Other routines can yield on it to wait for its end.</summary>
public sealed class Coroutine : IAwaitable
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal WaitKind Wait;
    internal float WaitUntilTime;
    internal int YieldFrame;
    internal object? WaitTarget;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Until, While, Awaitable }
}

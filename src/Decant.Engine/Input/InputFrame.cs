namespace Decant.Engine;

/// <summary>One frame's input as a host reports it, in canvas pixels (origin bottom-left).</summary>
public sealed class InputFrame
{
    public const int ButtonCount = 3;

    public Vector2 PointerPosition;
    public readonly bool[] Held = new bool[ButtonCount];
    public readonly bool[] Pressed = new bool[ButtonCount];
    public readonly bool[] Released = new bool[ButtonCount];
    public Vector2 Scroll;
    public readonly HashSet<KeyCode> KeysHeld = new();
    public readonly HashSet<KeyCode> KeysPressed = new();
    public readonly HashSet<KeyCode> KeysReleased = new();

    /// <summary>Clears the per-frame edges; held state and the pointer carry over.</summary>
    public void ClearEdges()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
        Scroll = Vector2.Zero;
        KeysPressed.Clear();
        KeysReleased.Clear();
    }
}

/// <summary>Fills the input frame at the start of each engine frame.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}

public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();
    public void Poll(InputFrame frame) { }
}

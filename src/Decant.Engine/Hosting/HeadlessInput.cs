/*
 * Queues input changes as delegates and applies at most one per Poll, in the order they were
 * queued. A tap therefore needs two polls: the first sets Held and Pressed, the second clears Held
 * and sets Released. Callers must step at least as many frames as they queued actions.
 */
namespace Decant.Engine;

/// <summary>Input injected by tests, applied one step per frame so presses and releases land in separate frames.</summary>
public sealed class HeadlessInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> _pending = new();
    private Vector2 _pointer;

    public void MoveTo(Vector2 position) => _pending.Enqueue(f => { _pointer = position; f.PointerPosition = position; });

    /// <summary>
    /// The button indexes the frame's arrays when the action is polled, so a bad index throws there
    /// and not at this call.
    /// </summary>
    public void PointerDown(Vector2 position, int button = 0) => _pending.Enqueue(f =>
    {
        _pointer = position;
        f.PointerPosition = position;
        f.Held[button] = true;
        f.Pressed[button] = true;
    });

    public void PointerUp(Vector2 position, int button = 0) => _pending.Enqueue(f =>
    {
        _pointer = position;
        f.PointerPosition = position;
        f.Held[button] = false;
        f.Released[button] = true;
    });

    public void Scroll(Vector2 position, float amount) => _pending.Enqueue(f =>
    {
        _pointer = position;
        f.PointerPosition = position;
        f.Scroll = new Vector2(0f, amount);
    });

    public void KeyDown(KeyCode key) => _pending.Enqueue(f => { f.KeysHeld.Add(key); f.KeysPressed.Add(key); });

    public void KeyUp(KeyCode key) => _pending.Enqueue(f => { f.KeysHeld.Remove(key); f.KeysReleased.Add(key); });

    public bool HasPending => _pending.Count > 0;

    public void Poll(InputFrame frame)
    {
        // With nothing queued, the pointer stays at its last position.
        frame.PointerPosition = _pointer;
        if (_pending.TryDequeue(out var apply)) apply(frame);
    }
}

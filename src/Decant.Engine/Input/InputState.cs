/*
 * Holds one input frame per engine and lets game code read it through static members. BeginFrame
 * refreshes the frame from the source, and the static readers look it up through Engine.Current,
 * so the right engine must be current when they are called.
 */
namespace Decant.Engine;

/// <summary>The engine's input snapshot, taken once at the start of every frame.</summary>
public sealed class InputState
{
    private readonly IInputSource _source;

    public InputFrame Frame { get; } = new();

    internal InputState(IInputSource source) => _source = source;

    internal void BeginFrame()
    {
        // Edges are cleared before polling; the other order would wipe the presses the source has
        // just written.
        Frame.ClearEdges();
        _source.Poll(Frame);
    }
}

/// <summary>Pointer and keyboard of the current frame.</summary>
public static class Input
{
    private static InputFrame F => Engine.Current.Input.Frame;

    /// <summary>Pointer position in canvas pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(F.PointerPosition, 0f);
    public static Vector2 mouseScrollDelta => F.Scroll;

    public static bool GetMouseButtonDown(int button) => Valid(button) && F.Pressed[button];
    public static bool GetMouseButton(int button) => Valid(button) && F.Held[button];
    public static bool GetMouseButtonUp(int button) => Valid(button) && F.Released[button];

    public static bool GetKeyDown(KeyCode key) => F.KeysPressed.Contains(key);
    public static bool GetKey(KeyCode key) => F.KeysHeld.Contains(key);
    public static bool GetKeyUp(KeyCode key) => F.KeysReleased.Contains(key);
    /// <summary>
    /// Counts any key or button 0; presses of buttons 1 and 2 do not count.
    /// </summary>
    public static bool anyKeyDown => F.KeysPressed.Count > 0 || F.Pressed[0];

    public static bool controlHeld => GetKey(KeyCode.LeftControl) || GetKey(KeyCode.RightControl);

    /// <summary>
    /// Out-of-range buttons read as false instead of throwing on the array index.
    /// </summary>
    private static bool Valid(int button) => button is >= 0 and < InputFrame.ButtonCount;
}

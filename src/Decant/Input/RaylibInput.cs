/*
 * Fills the engine's InputFrame from Raylib's current state at each Poll: pointer, buttons and
 * wheel first, then the keys listed in KeyMap.
 */
using Decant.Host.Hosting;
using Raylib_cs;

namespace Decant.Host.Input;

/// <summary>Mouse, touch and keyboard as the engine sees them: the pointer in canvas pixels, origin bottom-left.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// The position here is the index into the frame's Held, Pressed and Released, so reordering it
    /// swaps buttons.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly Func<Letterbox> _letterbox;

    public RaylibInput(Func<Letterbox> letterbox) => _letterbox = letterbox;

    public void Poll(InputFrame frame)
    {
        // While a finger is down, the first touch replaces the mouse as pointer.
        var window = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        // The letterbox is asked for at each poll, so a changed window layout takes effect at
        // once.
        frame.PointerPosition = _letterbox().WindowToCanvas(window);

        for (int i = 0; i < Buttons.Length; i++)
        {
            frame.Held[i] = Raylib.IsMouseButtonDown(Buttons[i]);
            frame.Pressed[i] = Raylib.IsMouseButtonPressed(Buttons[i]);
            frame.Released[i] = Raylib.IsMouseButtonReleased(Buttons[i]);
        }
        frame.Scroll = Raylib.GetMouseWheelMoveV();

        // Only the held keys are rebuilt from nothing; pressed and released keys are added to
        // their sets.
        frame.KeysHeld.Clear();
        foreach (var (code, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(key)) frame.KeysHeld.Add(code);
            if (Raylib.IsKeyPressed(key)) frame.KeysPressed.Add(code);
            if (Raylib.IsKeyReleased(key)) frame.KeysReleased.Add(code);
        }
    }
}

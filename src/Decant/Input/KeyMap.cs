/*
 * Builds one fixed table of key pairs when the class is first used; RaylibInput.Poll walks it
 * every frame, so a key without a pair here never reaches the engine.
 */
using Raylib_cs;

namespace Decant.Host.Input;

/// <summary>Which Raylib key stands for each of the engine's key codes.</summary>
public static class KeyMap
{
    // An array, so the per-frame poll walks it without an enumerator.
    public static (KeyCode Code, KeyboardKey Key)[] Pairs { get; } = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
        };
        // Adding i works only while both enums number their letters in an unbroken run: i = 0
        // pairs A with A, i = 25 the last letters.
        for (int i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        // The digit row above the letters, again by equal offsets: i = 9 pairs the two nines.
        for (int i = 0; i < 10; i++) pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        // i runs from 0 to 11, so this covers F1 to F12.
        for (int i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. pairs];
    }
}

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// Ctrl+Z takes back the last pour by the same path as the undo button, so it spends the free undos and
/// counts for the undo quests; refused while a pour runs.
/// </summary>
public sealed class UndoShortcut : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Z) || !Input.controlHeld) return;
        if (GameScManger.instance is { HasWon: false } scene) scene.UndoMoveCLicked();
    }
}

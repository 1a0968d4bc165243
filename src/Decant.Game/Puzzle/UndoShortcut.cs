namespace Decant.Game.Puzzle;

/// <summary>Ctrl+Z takes back the last pour by the same path as the undo button, refused while a pour runs.</summary>
public sealed class UndoShortcut : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Z) || !Input.controlHeld) return;
        if (GameController.instance is { } controller && controller.doesUndoAvailibal()) controller.makeUndoMovement();
    }
}

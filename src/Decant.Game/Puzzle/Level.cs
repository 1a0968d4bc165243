namespace Decant.Game.Puzzle;

/// <summary>A level as authored: its bottles in slot order and how many must be completed during play.</summary>
public sealed class Level
{
    public string level_name = "";

    /// <summary>Bottles that must become complete to win; also sizes the palette taken for the level (this + 1 colours).</summary>
    public int Numberofbottles_FilledToWin;

    public Bottle[] numberOfBottlesOnlevel = [];

    public Level()
    {
    }

    public Level(string name, int numberOfBottlesToWin, Bottle[] bottles)
    {
        level_name = name;
        Numberofbottles_FilledToWin = numberOfBottlesToWin;
        numberOfBottlesOnlevel = bottles;
    }
}

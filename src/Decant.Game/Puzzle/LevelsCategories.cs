namespace Decant.Game.Puzzle;

/// <summary>The value names appear in stored setting keys and values, so they must not be renamed.</summary>
public enum LevelsCategories
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    AllLevels = 3,
}

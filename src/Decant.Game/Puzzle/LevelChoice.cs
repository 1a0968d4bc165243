namespace Decant.Game.Puzzle;

/// <summary>
/// The level to play: a category and a 1-based index into its list, stored under "selected_category" and
/// "current_Level_Index", and each category's highest open level under "openLevelsFor" + its name. Every
/// reader and writer of those keys goes through here: the level list, the play button, restart, the play
/// scene, the win and skip, and <c>--play</c>.
/// </summary>
/// <example>
/// <code>
/// new LevelChoice(LevelsCategories.Hard, 1200).Store();        // what the level list does before loading play
/// var playing = LevelChoice.ForPlay(settings);                 // the play scene: stored, clamped to the list
/// playing.OpenNext();                                          // a win or a skip opens the next level
/// int open = LevelChoice.OpenLevel(LevelsCategories.AllLevels); // the mixed list's highest open level
/// </code>
/// </example>
public readonly record struct LevelChoice(LevelsCategories Category, int Index)
{
    public const string CategoryKey = "selected_category";
    public const string IndexKey = "current_Level_Index";
    public const string OpenLevelsKeyPrefix = "openLevelsFor";

    /// <summary>What is stored, unchecked: a category text the game does not know reads as Easy, a missing index as 1.</summary>
    public static LevelChoice Stored =>
        new(ParseCategory(Stores.Protected.GetString(CategoryKey, nameof(LevelsCategories.Easy))), Stores.Protected.GetInt(IndexKey, 1));

    /// <summary>
    /// The stored choice brought inside its category's list, the one clamp every reader shares: an index
    /// outside 1 to the list's length plays the nearest level, says so in the log, and is stored back so
    /// that the win opens the level after the one played.
    /// </summary>
    public static LevelChoice ForPlay(GameLevelSettings settings)
    {
        var stored = Stored;
        int length = stored.ListIn(settings).Length;
        var played = stored with { Index = Math.Clamp(stored.Index, 1, Math.Max(1, length)) };
        if (played == stored) return stored;
        Debug.LogWarning($"{IndexKey} = {stored.Index} is outside 1..{length} of {stored.Category}; playing {played.Index}");
        played.Store();
        return played;
    }

    /// <summary>The category a stored text names; any other text is Easy.</summary>
    public static LevelsCategories ParseCategory(string? text) => text switch
    {
        nameof(LevelsCategories.Normal) => LevelsCategories.Normal,
        nameof(LevelsCategories.Hard) => LevelsCategories.Hard,
        nameof(LevelsCategories.AllLevels) => LevelsCategories.AllLevels,
        _ => LevelsCategories.Easy,
    };

    /// <summary>What the play screen calls the level: its category and number, "Hard 1200"; the mixed list has no category to name.</summary>
    public string Title => Category == LevelsCategories.AllLevels ? "Level " + Index : Category + " " + Index;

    public static string OpenLevelsKey(LevelsCategories category) => OpenLevelsKeyPrefix + category;

    /// <summary>The highest open level of a category, 1 until one is won.</summary>
    public static int OpenLevel(LevelsCategories category) => Stores.Protected.GetInt(OpenLevelsKey(category), 1);

    public void Store()
    {
        Stores.Protected.SetString(CategoryKey, Category.ToString());
        Stores.Protected.SetInt(IndexKey, Index);
    }

    /// <summary>Opens the level after this one when this is the highest open one; replaying an older level changes nothing.</summary>
    public void OpenNext()
    {
        if (Index >= OpenLevel(Category)) Stores.Protected.SetInt(OpenLevelsKey(Category), Index + 1);
    }

    public Level[] ListIn(GameLevelSettings settings) => Category switch
    {
        LevelsCategories.Normal => settings.normale_levels,
        LevelsCategories.Hard => settings.hard_levels,
        LevelsCategories.AllLevels => settings.All_Levels,
        _ => settings.Easy_levels,
    };
}

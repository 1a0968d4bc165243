using System.Runtime.CompilerServices;
using Decant.Game.Platform;
using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>
/// The shipped settings assets, loaded once on first use and shared by every scene. A broken file throws
/// its <see cref="ContentException"/> at the first scene that needs it, which is start-up.
/// </summary>
public static class GameContent
{
    private static readonly Lazy<ColorPallete> s_palette = new(() => PaletteLoader.Load(ContentPaths.Palette));
    private static readonly Lazy<GameLevelSettings> s_levels = new(() => LevelSettingsLoader.Load(ContentPaths.Levels, Palette));
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, Quests.QuestCatalogue> s_quests = new();
    private static readonly Lazy<GeneralGameSettings> s_general = new(() => GeneralSettingsLoader.Load(ContentPaths.Settings, Art.ShippedAssets.Catalogue));

    public static ColorPallete Palette => s_palette.Value;
    public static GameLevelSettings Levels => s_levels.Value;
    public static GeneralGameSettings General => s_general.Value;
    /// <summary>
    /// The quests of the running game. A quest object carries the player's progress while the game runs, so
    /// every engine loads its own set and two games (tests side by side) never share one.
    /// </summary>
    /// <summary>The addresses the settings name, the only ones the game opens.</summary>
    public static UrlAllowlist Links => new(GeneralSettingsLoader.Links(General).Select(link => link.Address));

    /// <summary>Reads and checks every content file now, so a broken one stops start-up with its message before any scene is built.</summary>
    public static void LoadAll()
    {
        _ = Palette;
        _ = Levels;
        _ = General;
        QuestsLoader.Load();
    }

    public static Quests.QuestCatalogue Quests => s_quests.GetValue(Decant.Engine.Engine.Current, static _ => QuestsLoader.Load());
}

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
    private static readonly Lazy<Quests.QuestCatalogue> s_quests = new(QuestsLoader.Load);
    private static readonly Lazy<GeneralGameSettings> s_general = new(() => GeneralSettingsLoader.Load(ContentPaths.Settings, Art.ShippedAssets.Catalogue));

    public static ColorPallete Palette => s_palette.Value;
    public static GameLevelSettings Levels => s_levels.Value;
    public static GeneralGameSettings General => s_general.Value;
    public static Quests.QuestCatalogue Quests => s_quests.Value;
}

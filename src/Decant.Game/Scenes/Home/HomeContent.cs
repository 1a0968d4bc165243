using Decant.Game.Content;
using Decant.Game.Puzzle;
using Quests;

namespace Decant.Game.Scenes;

/// <summary>The authored content the home scene reads, loaded once on first use and shared by every visit.</summary>
internal static class HomeContent
{
    private static readonly Lazy<QuestCatalogue> s_quests = new(QuestsLoader.Load);
    private static readonly Lazy<GameLevelSettings> s_levels = new(() => LevelSettingsLoader.Load(ContentPaths.Levels, PaletteLoader.Load(ContentPaths.Palette)));

    public static QuestCatalogue Quests => s_quests.Value;

    public static GameLevelSettings Levels => s_levels.Value;
}

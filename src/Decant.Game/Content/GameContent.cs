using System.Runtime.CompilerServices;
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

    private static readonly Lazy<Backgrounds.BackgorundsSettings> s_backgrounds = new(() => BackgroundsLoader.Load(ContentPaths.Themes));
    private static readonly Lazy<IReadOnlyList<Platform.HouseOffer>> s_offers = new(() => OffersLoader.Load(OffersLoader.DefaultPath));
    private static readonly Lazy<IReadOnlyList<Decorations.DecorationIslandSettings>> s_islands = new(() => IslandsLoader.Load());

    /// <summary>
    /// Starts reading the level lists on a worker thread, so a first scene that does not need them does not wait for
    /// them. A broken file still throws its message where the levels are first asked for.
    /// </summary>
    public static void LoadLevelsInBackground() => ThreadPool.QueueUserWorkItem(static _ =>
    {
        try { _ = Levels; }
        catch (ContentException) { }
    });

    public static ColorPallete Palette => s_palette.Value;
    /// <summary>Shared by every scene and game, so an animated theme loaded once stays loaded.</summary>
    public static Backgrounds.BackgorundsSettings Backgrounds => s_backgrounds.Value;
    public static GameLevelSettings Levels => s_levels.Value;
    public static GeneralGameSettings General => s_general.Value;
    public static IReadOnlyList<Platform.HouseOffer> Offers => s_offers.Value;

    /// <summary>The islands to decorate, in order; their art is painted when an island is first shown.</summary>
    public static IReadOnlyList<Decorations.DecorationIslandSettings> Islands => s_islands.Value;
    /// <summary>
    /// The quests of the running game. A quest object carries the player's progress while the game runs, so
    /// every engine loads its own set and two games (tests side by side) never share one.
    /// </summary>
    public static Quests.QuestCatalogue Quests => s_quests.GetValue(Decant.Engine.Engine.Current, static _ => QuestsLoader.Load());
}

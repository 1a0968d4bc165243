using System.Runtime.CompilerServices;
using Decant.Game.Backgrounds;
using Decant.Game.Platform;
using Decant.Game.Puzzle;

namespace Decant.Game.Content.Shipped;

/// <summary>
/// The shipped settings assets, loaded once and shared by every scene. The game reads them all before its
/// first scene (<see cref="LoadAll"/>), so a broken file stops start-up with its <see cref="ContentException"/>.
/// </summary>
public static class GameContent
{
    private static readonly Lazy<ColorPallete> s_palette = new(() => PaletteLoader.Load(ContentPaths.Palette));
    private static readonly Lazy<GameLevelSettings> s_levels = new(() => LevelSettingsLoader.Load(ContentPaths.Levels, () => Palette));
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, Quests.QuestCatalogue> s_quests = new();
    private static readonly Lazy<GeneralGameSettings> s_general = new(() => GeneralSettingsLoader.Load(ContentPaths.Settings, ShippedAssets.Catalogue));

    private static readonly Lazy<Backgrounds.BackgorundsSettings> s_backgrounds = new(() => BackgroundsLoader.Load(ContentPaths.Themes));
    private static readonly Lazy<IReadOnlyList<Platform.HouseOffer>> s_offers = new(() => OffersLoader.Load(OffersLoader.DefaultPath));
    private static readonly Lazy<IReadOnlyList<Decorations.DecorationIslandSettings>> s_islands = new(() => IslandsLoader.Load());
    // Read once only to check the file; every engine still loads its own quests (see Quests).
    private static readonly Lazy<Quests.QuestCatalogue> s_questsChecked = new(QuestsLoader.Load);

    /// <summary>
    /// Starts reading the content files on worker threads, side by side, while the window opens; whoever asks for
    /// one first waits only for what is left of it. A broken file still throws its message where it is asked for.
    /// </summary>
    public static void LoadInBackground()
    {
        foreach (Action read in (Action[])[() => _ = Levels, () => _ = Palette, () => _ = General, () => _ = Backgrounds, () => _ = Offers, () => _ = Islands, () => _ = s_questsChecked.Value])
            ThreadPool.QueueUserWorkItem(static read =>
            {
                // The lazy value keeps the failure and throws it again to the scene that asks.
                try { read(); }
                catch (Exception) { }
            }, read, preferLocal: false);
    }

    public static ColorPallete Palette => s_palette.Value;
    /// <summary>Shared by every scene and game, so an animated theme loaded once stays loaded.</summary>
    public static Backgrounds.BackgorundsSettings Backgrounds => s_backgrounds.Value;
    public static GameLevelSettings Levels => s_levels.Value;
    public static GeneralGameSettings General => s_general.Value;
    public static IReadOnlyList<Platform.HouseOffer> Offers => s_offers.Value;

    /// <summary>The islands to decorate, in order; their art is painted when an island is first shown.</summary>
    public static IReadOnlyList<Decorations.DecorationIslandSettings> Islands => s_islands.Value;

    /// <summary>The addresses the settings and the offers name, the only ones the game opens.</summary>
    public static UrlAllowlist Links =>
        new(GeneralSettingsLoader.Links(General).Select(link => link.Address).Concat(Offers.Select(offer => offer.link)));

    /// <summary>Reads and checks every content file now, so a broken one stops start-up with its message before any scene is built.</summary>
    public static void LoadAll()
    {
        _ = Palette;
        _ = Levels;
        _ = General;
        _ = Backgrounds;
        _ = Offers;
        _ = Islands;
        _ = s_questsChecked.Value;
    }

    /// <summary>
    /// The quests of the running game. A quest object carries the player's progress while the game runs, so
    /// every engine loads its own set and two games (tests side by side) never share one.
    /// </summary>
    public static Quests.QuestCatalogue Quests => s_quests.GetValue(Decant.Engine.Engine.Current, static _ => QuestsLoader.Load());
}

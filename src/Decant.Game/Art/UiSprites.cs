/*
 * Maps string names to UI sprites that are painted by code when first asked for. One table holds a
 * paint function per name, and a second wraps each of them in a lazy value, so nothing is painted
 * until a lookup or the background pass reads that value. Lookups and worker threads share these
 * lazy values: whichever comes first paints, and a later or simultaneous reader gets the same
 * sprite. The internal build path runs the paint function directly and leaves the shared sprite
 * alone.
 */
namespace Decant.Game.Art;

/// <summary>
/// The UI kit, built on first use and shared. Sprites are in canvas pixels (100 pixels per unit);
/// sliceable ones carry their nine-slice border. Icons are 128 px: action glyphs ("icon_*") are white for
/// tinting; currency, reward and quest icons ("quest_*") are coloured.
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// Each name appears twice, as the key that lookups use and as the argument handed to the
    /// painter, so a rename must change both. The indexer form lets a repeated key silently replace
    /// the earlier entry instead of throwing. Painters may run on worker threads, several at once,
    /// so an entry must not depend on the main thread or on unguarded state shared with another
    /// entry. Theme colours are read inside the lambdas, when a sprite is painted rather than when
    /// the table is made.
    /// </summary>
    private static readonly Dictionary<string, Func<Sprite>> Builders = new()
    {
        ["panel"] = () => UiPainter.Panel("panel", Color.white, UiTheme.Cream, UiTheme.CreamShade, UiTheme.CreamEdge, 36, 14, 8),
        ["panel_dark"] = () => UiPainter.Panel("panel_dark", UiTheme.Indigo.WithAlpha(0.92f), UiTheme.IndigoDeep.WithAlpha(0.9f),
            UiTheme.IndigoDeep.WithAlpha(0.95f), Color.white.WithAlpha(0.16f), 36, 14, 8),
        ["card"] = () => UiPainter.Panel("card", Color.white, UiTheme.Cream, UiTheme.CreamShade, UiTheme.CreamEdge, 22, 6, 4),
        ["button_primary"] = () => UiPainter.Button("button_primary", FaceColors.Primary),
        ["button_secondary"] = () => UiPainter.Button("button_secondary", FaceColors.Secondary),
        ["button_danger"] = () => UiPainter.Button("button_danger", FaceColors.Danger),
        ["button_gold"] = () => UiPainter.Button("button_gold", FaceColors.Gold),
        ["pill"] = () => UiPainter.Pill("pill", UiTheme.TrackDark.WithAlpha(0.7f), Color.white.WithAlpha(0.2f), Color.black.WithAlpha(0.3f)),
        ["pill_light"] = () => UiPainter.Pill("pill_light", UiTheme.Cream, UiTheme.CreamEdge, UiTheme.CreamShade),
        ["round_button"] = () => UiPainter.RoundButton("round_button", FaceColors.Secondary),
        ["round_button_primary"] = () => UiPainter.RoundButton("round_button_primary", FaceColors.Primary),
        ["badge"] = () => UiPainter.Badge("badge"),
        ["progress_track"] = () => UiPainter.Track("progress_track"),
        ["progress_fill"] = () => UiPainter.Fill("progress_fill", FaceColors.Leaf),
        ["progress_fill_gold"] = () => UiPainter.Fill("progress_fill_gold", FaceColors.Gold),
        ["toggle_track_on"] = () => UiPainter.ToggleTrack("toggle_track_on", on: true),
        ["toggle_track_off"] = () => UiPainter.ToggleTrack("toggle_track_off", on: false),
        ["toggle_knob"] = () => UiPainter.Knob("toggle_knob", null),
        ["slider_handle"] = () => UiPainter.Knob("slider_handle", UiTheme.Coral),
        ["ribbon"] = () => UiPainter.Ribbon("ribbon"),
        ["glow"] = () => UiPainter.Glow("glow", 256),
        ["rays"] = () => UiPainter.Rays("rays", 512, 14),
        ["vignette"] = () => UiPainter.Vignette("vignette"),
        ["rounded_white"] = () => UiPainter.WhiteRounded("rounded_white", 24),
        ["circle_white"] = () => UiPainter.WhiteCircle("circle_white", 64),

        ["icon_coin"] = () => Icon("icon_coin", IconBadges.Coin()),
        ["icon_energy"] = () => Icon("icon_energy", IconBadges.Energy()),
        ["icon_ticket"] = () => Icon("icon_ticket", IconBadges.Ticket()),
        ["icon_star"] = () => Icon("icon_star", IconBadges.Star()),
        ["icon_gift"] = () => Icon("icon_gift", IconBadges.Gift()),
        ["icon_chest"] = () => Icon("icon_chest", IconBadges.Chest()),
        ["quest_trophy"] = () => Icon("quest_trophy", IconBadges.Quest(IconGlyphs.Trophy(), FaceColors.Gold)),
        ["quest_crown"] = () => Icon("quest_crown", IconBadges.Quest(IconGlyphs.Crown(), FaceColors.Plum)),
        ["quest_star"] = () => Icon("quest_star", IconBadges.Quest(IconGlyphs.StarGlyph(), FaceColors.Primary)),
        ["quest_undo"] = () => Icon("quest_undo", IconBadges.Quest(IconGlyphs.Undo(), FaceColors.Secondary)),
        ["quest_restart"] = () => Icon("quest_restart", IconBadges.Quest(IconGlyphs.Restart(), FaceColors.Danger)),
        ["quest_bottle"] = () => Icon("quest_bottle", IconBadges.Quest(IconGlyphs.Bottle(), FaceColors.Leaf)),
        ["icon_lock"] = () => Glyph("icon_lock", IconGlyphs.Lock()),
        ["icon_sound_on"] = () => Glyph("icon_sound_on", IconGlyphs.SoundOn()),
        ["icon_sound_off"] = () => Glyph("icon_sound_off", IconGlyphs.SoundOff()),
        ["icon_undo"] = () => Glyph("icon_undo", IconGlyphs.Undo()),
        ["icon_add_bottle"] = () => Glyph("icon_add_bottle", IconGlyphs.AddBottle()),
        ["icon_skip"] = () => Glyph("icon_skip", IconGlyphs.Skip()),
        ["icon_hint"] = () => Glyph("icon_hint", IconGlyphs.Hint()),
        ["icon_restart"] = () => Glyph("icon_restart", IconGlyphs.Restart()),
        ["icon_home"] = () => Glyph("icon_home", IconGlyphs.Home()),
        ["icon_shop"] = () => Glyph("icon_shop", IconGlyphs.Shop()),
        ["icon_quests"] = () => Glyph("icon_quests", IconGlyphs.Quests()),
        ["icon_close"] = () => Glyph("icon_close", IconGlyphs.Close()),
        ["icon_play"] = () => Glyph("icon_play", IconGlyphs.Play()),
        ["icon_check"] = () => Glyph("icon_check", IconGlyphs.Check()),
        ["icon_advert"] = () => Glyph("icon_advert", IconGlyphs.Advert()),
        ["icon_back"] = () => Glyph("icon_back", IconGlyphs.Back()),
        ["icon_plus"] = () => Glyph("icon_plus", IconGlyphs.Plus()),
        ["icon_settings"] = () => Glyph("icon_settings", IconGlyphs.Gear()),
        ["icon_info"] = () => Glyph("icon_info", IconGlyphs.Info()),
        ["signal_dot"] = () => Glyph("signal_dot", IconGlyphs.Signal(0)),
        ["signal_arc_1"] = () => Glyph("signal_arc_1", IconGlyphs.Signal(1)),
        ["signal_arc_2"] = () => Glyph("signal_arc_2", IconGlyphs.Signal(2)),
        ["signal_arc_3"] = () => Glyph("signal_arc_3", IconGlyphs.Signal(3)),
    };

    /// <summary>
    /// Must stay below Builders: static fields initialise in textual order, and above it this would
    /// read null. ExecutionAndPublication lets one thread paint a given sprite while others wanting
    /// it wait. It also keeps an exception, so a painter that failed once throws the same exception
    /// on later reads and is not retried. A paint function that asks for its own name throws for
    /// recursion.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Sprite>> Cache =
        Builders.ToDictionary(kv => kv.Key, kv => new Lazy<Sprite>(kv.Value, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>Every sprite name this kit answers.</summary>
    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>
    /// Paints on the calling thread if the sprite is not made yet, or waits if a worker is in the
    /// middle of painting it, so a first call can be slow. An unknown name throws with that name in
    /// the message; a painter's own exception also passes through to the caller.
    /// </summary>
    public static Sprite Get(string name) =>
        Cache.TryGetValue(name, out var s) ? s.Value : throw new KeyNotFoundException($"No UI sprite named '{name}'");

    /// <summary>
    /// False means only that the name is unknown. A known name whose painter fails still throws
    /// here, and the first call for a known name can paint or wait just as Get does.
    /// </summary>
    public static bool TryGet(string name, out Sprite sprite)
    {
        // The out parameter needs a value before the early return; callers must not use it when
        // the result is false.
        sprite = null!;
        if (!Cache.TryGetValue(name, out var s)) return false;
        sprite = s.Value;
        return true;
    }

    /// <summary>Starts painting every sprite of the kit on worker threads; a scene that asks first paints it itself.</summary>
    public static void PaintInBackground()
    {
        // Calling this again is harmless: finished sprites are skipped, and one queued twice is
        // still painted once, since the second worker only waits for or reads the same lazy value.
        // A sprite whose painter failed counts as not created, so it is queued again and its kept
        // exception is swallowed again. The lambda is static and receives the lazy value as its
        // state, so it captures nothing from the loop.
        foreach (var sprite in Cache.Values)
            if (!sprite.IsValueCreated) ThreadPool.QueueUserWorkItem(static s =>
            {
                // A painter that fails keeps its failure in the lazy value, for the scene that draws the sprite.
                try { _ = s.Value; }
                catch (Exception) { }
            }, sprite, preferLocal: false);
    }

    /// <summary>Builds a sprite afresh, bypassing the cache; for checks that generation is deterministic.</summary>
    internal static Sprite Build(string name) => Builders[name]();

    /// <summary>
    /// Takes a shape and has IconPainter turn it into a canvas first, whereas Icon below receives a
    /// canvas that is already painted.
    /// </summary>
    private static Sprite Glyph(string name, Shape glyph) => SpriteMaker.Make(IconPainter.Glyph(glyph), name);

    /// <summary>
    /// The canvas argument is evaluated inside the builder's lambda, so badge painting is deferred
    /// along with the sprite.
    /// </summary>
    private static Sprite Icon(string name, PixelCanvas canvas) => SpriteMaker.Make(canvas, name);
}

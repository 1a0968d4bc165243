namespace Decant.Game.Content;

/// <summary>
/// Every key the game keeps in either settings store, so content that names stored keys of its own (a
/// quest's progress and claimed flag) can be refused before it overwrites one. A key added to the game
/// belongs here too.
/// </summary>
public static class StoredKeys
{
    public static readonly IReadOnlySet<string> Names = new HashSet<string>(StringComparer.Ordinal)
    {
        // Protected: progress and choices.
        "selected_category", "current_Level_Index", "Selected_Tube", "selected_liquid", "Selected_Back",
        "game_bottle_speed_transfer", "game_coins_number", "lastSkipUsedDate", "sound_status", "gdpr_status",
        "energy", "nextEnergyRestoreTime", "lastEnergyRestoreTime", "ads_watched_number", "decorationTickets",
        "currentIslandIndex", "currentIslandLayer", "rate_prompt_last_shown_utc", "rate_prompt_rated", "offerwall_completed",
        "colorblind_symbols",
        // Plain: the advert and play-time counters.
        "interstitial_video_richevent", "rewarded_video_richevent", "LTV_richment", "cumulativePlayTimeInSecs",
        "house_ads_lifetime_revenue",
    };

    /// <summary>Stems of keys made by adding names: "openLevelsFor" + a category, "shop_" + a shop item's tab and name.</summary>
    public static readonly IReadOnlyList<string> Prefixes = [Puzzle.LevelChoice.OpenLevelsKeyPrefix, Shop.ShopOwnership.KeyPrefix];

    public static bool IsTaken(string key) =>
        Names.Contains(key) || Prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
}

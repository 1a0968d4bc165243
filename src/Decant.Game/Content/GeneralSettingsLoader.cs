/*
 * Loads the general settings in two passes: deserializing resolves asset names through the given
 * catalogue, then Check tests the values that JSON types alone cannot guarantee. Check gathers
 * faults instead of stopping at the first, and Load throws if there are any, so a caller of Load
 * gets settings that passed each check. Links serves both this check and the allowlist built in
 * GameContent, which keeps the addresses checked and the addresses allowed the same.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Decant.Game.Platform;
using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>Loads content/settings.json, resolving the assets it names through a catalogue, and checks what play and the shop rely on.</summary>
public static class GeneralSettingsLoader
{
    public static GeneralGameSettings Load(string path, GameAssets assets)
    {
        var settings = ContentFile.Read<GeneralGameSettings>(path, OptionsFor(assets));
        var faults = Check(settings);
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return settings;
    }

    /// <summary>
    /// The converters hold the catalogue they were given, so these options belong to that catalogue
    /// alone. The shared options are read-only and must be copied before converters can be added;
    /// the copy is then frozen as well.
    /// </summary>
    public static JsonSerializerOptions OptionsFor(GameAssets assets)
    {
        var options = new JsonSerializerOptions(ContentJson.Options);
        options.Converters.Add(new AssetNameConverter<Prefab>(assets));
        options.Converters.Add(new AssetNameConverter<Sprite>(assets));
        options.Converters.Add(new AssetNameConverter<Material>(assets));
        options.Converters.Add(new AssetNameConverter<AudioClip>(assets));
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Returns an empty list when the settings are usable. The order of the checks matters to the
    /// author of a broken file, because ContentFile.Broken spells out the first fault and only
    /// counts the rest.
    /// </summary>
    public static List<ContentFault> Check(GeneralGameSettings s)
    {
        var faults = new List<ContentFault>();
        NotNegative(s.coinsNumber_to_skip, nameof(s.coinsNumber_to_skip), faults);
        NotNegative(s.coinsNumber_to_UndoMoves, nameof(s.coinsNumber_to_UndoMoves), faults);
        NotNegative(s.hintPrice, nameof(s.hintPrice), faults);
        NotNegative(s.freeHintsPerLevel, nameof(s.freeHintsPerLevel), faults);
        NotNegative(s.coinsNumberRewarded_bottleFillsUp, nameof(s.coinsNumberRewarded_bottleFillsUp), faults);
        if (s.click_sound is null) faults.Add(new(nameof(s.click_sound), "is missing"));
        // Zero would freeze every pour half-way; the pour also divides nothing by it, so any positive value plays.
        if (!(s.LiquidTransfertSpeed > 0f && float.IsFinite(s.LiquidTransfertSpeed)))
            faults.Add(new(nameof(s.LiquidTransfertSpeed), $"is {s.LiquidTransfertSpeed}, must be above 0"));

        // CheckList does the checks common to shop packs, then passes each item here with its
        // entry name, such as "shopTubes[2]", for the checks of its own type.
        CheckList(s.shopTubes, nameof(s.shopTubes), faults, (t, entry) =>
        {
            if (t.objectPrefab is null) faults.Add(new(entry, "objectPrefab is missing; a bottle skin needs the bottle it makes"));
            if (t.thumbnailSprite is null) faults.Add(new(entry, "thumbnailSprite is missing"));
        });
        CheckList(s.shopLiquids, nameof(s.shopLiquids), faults, (m, entry) =>
        {
            if (m.gamePlayMaterial is null) faults.Add(new(entry, "gamePlayMaterial is missing"));
            if (m.shopMaterial is null) faults.Add(new(entry, "shopMaterial is missing"));
        });
        CheckList(s.shopBackgrounds, nameof(s.shopBackgrounds), faults, (b, entry) =>
        {
            if (b.thumbnailSprite is null) faults.Add(new(entry, "thumbnailSprite is missing"));
            if (b.prefabSprite is null) faults.Add(new(entry, "prefabSprite is missing; a theme shows it while nothing else is up"));
        });

        // The finished address is tested, not the raw setting, so a user name is judged by the
        // link it produces. The time address is checked separately because it is not in Links, and
        // so does not enter the allowlist either.
        foreach (var (entry, address) in Links(s))
            if (!SafeAddress.IsAllowed(address))
                faults.Add(new(entry, $"makes the link \"{address}\", which the game will not open: only whole http and https addresses and the two social app links"));
        // Asked for, never opened: an http or https address is enough.
        if (string.IsNullOrEmpty(s.timeRequestURI)) faults.Add(new(nameof(s.timeRequestURI), "is missing"));
        else if (!SafeAddress.IsWeb(s.timeRequestURI))
            faults.Add(new(nameof(s.timeRequestURI), $"\"{s.timeRequestURI}\" is not an http or https address"));
        return faults;
    }

    /// <summary>Every address the home screen can open, with the setting it comes from; empty settings name none.</summary>
    public static IEnumerable<(string Entry, string Address)> Links(GeneralGameSettings s)
    {
        // An address added to the settings must be yielded here to be both checked at load and
        // allowed to open. The first item of each pair is the field's name, used as the entry in
        // faults.
        if (!string.IsNullOrEmpty(s.privacy_Policy_Link)) yield return (nameof(s.privacy_Policy_Link), s.privacy_Policy_Link);
        if (!string.IsNullOrEmpty(s.moreGamesLink)) yield return (nameof(s.moreGamesLink), s.moreGamesLink);
        if (!string.IsNullOrEmpty(s.instagram_username)) yield return (nameof(s.instagram_username), AppLinks.Instagram(s.instagram_username));
        if (!string.IsNullOrEmpty(s.facebook_page_ID)) yield return (nameof(s.facebook_page_ID), AppLinks.Facebook(s.facebook_page_ID));
    }

    private static void CheckList<T>(T[]? list, string name, List<ContentFault> faults, Action<T, string> checkItem) where T : ShopPack
    {
        // Index 0 is every new player's selection, so it must exist and be owned from the start.
        if (list is null || list.Length == 0)
        {
            faults.Add(new(name, "has no items"));
            // Stops here because the check after the loop reads index 0.
            return;
        }
        for (int i = 0; i < list.Length; i++)
        {
            string entry = $"{name}[{i}]";
            T? item = list[i];
            if (item is null)
            {
                faults.Add(new(entry, "the item is missing"));
                // A missing item has no fields to test, and checkItem expects a real one.
                continue;
            }
            if (string.IsNullOrWhiteSpace(item.name)) faults.Add(new(entry, "name is empty"));
            // Written as a negated condition so that NaN is a fault too: any comparison with NaN
            // is false. Infinity passes the comparison and is caught by IsFinite, while 0 is a
            // valid price.
            if (!(item.coinsNumber_To_Unlock >= 0f && float.IsFinite(item.coinsNumber_To_Unlock)))
                faults.Add(new(entry, $"coinsNumber_To_Unlock is {item.coinsNumber_To_Unlock}, must be 0 or more"));
            if (item.watchedAds < 0) faults.Add(new(entry, $"watchedAds is {item.watchedAds}, must be 0 or more"));
            checkItem(item, entry);
        }
        // The pattern does not match a null first item, which the loop has already reported.
        if (list[0] is { isOpened: false }) faults.Add(new($"{name}[0]", "is not opened; it is what a new player has selected"));
    }

    private static void NotNegative(int value, string name, List<ContentFault> faults)
    {
        if (value < 0) faults.Add(new(name, $"is {value}, must be 0 or more"));
    }
}

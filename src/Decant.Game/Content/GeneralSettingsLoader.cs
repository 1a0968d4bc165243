using System.Text.Json;
using System.Text.Json.Serialization;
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
            if (b.isAnimated ? b.objectPrefab is null : b.prefabSprite is null)
                faults.Add(new(entry, b.isAnimated ? "objectPrefab is missing; an animated theme is its template" : "prefabSprite is missing; a still theme is its picture"));
        });

        Link(s.moreGamesLink, nameof(s.moreGamesLink), faults);
        Link(s.privacy_Policy_Link, nameof(s.privacy_Policy_Link), faults);
        if (string.IsNullOrEmpty(s.timeRequestURI)) faults.Add(new(nameof(s.timeRequestURI), "is missing"));
        else Link(s.timeRequestURI, nameof(s.timeRequestURI), faults);
        return faults;
    }

    private static void CheckList<T>(T[]? list, string name, List<ContentFault> faults, Action<T, string> checkItem) where T : ShopPack
    {
        // Index 0 is every new player's selection, so it must exist and be owned from the start.
        if (list is null || list.Length == 0)
        {
            faults.Add(new(name, "has no items"));
            return;
        }
        for (int i = 0; i < list.Length; i++)
        {
            string entry = $"{name}[{i}]";
            T? item = list[i];
            if (item is null)
            {
                faults.Add(new(entry, "the item is missing"));
                continue;
            }
            if (string.IsNullOrWhiteSpace(item.name)) faults.Add(new(entry, "name is empty"));
            if (!(item.coinsNumber_To_Unlock >= 0f && float.IsFinite(item.coinsNumber_To_Unlock)))
                faults.Add(new(entry, $"coinsNumber_To_Unlock is {item.coinsNumber_To_Unlock}, must be 0 or more"));
            if (item.watchedAds < 0) faults.Add(new(entry, $"watchedAds is {item.watchedAds}, must be 0 or more"));
            checkItem(item, entry);
        }
        if (list[0] is { isOpened: false }) faults.Add(new($"{name}[0]", "is not opened; it is what a new player has selected"));
    }

    private static void NotNegative(int value, string name, List<ContentFault> faults)
    {
        if (value < 0) faults.Add(new(name, $"is {value}, must be 0 or more"));
    }

    private static void Link(string? value, string name, List<ContentFault> faults)
    {
        if (string.IsNullOrEmpty(value)) return;
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            faults.Add(new(name, $"\"{value}\" is not an http or https address"));
    }
}

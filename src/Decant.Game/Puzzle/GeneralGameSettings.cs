using System.Text.Json.Serialization;

namespace Decant.Game.Puzzle;

/// <summary>Prices, rewards, the pour speed, the shop's items and the links of the home screen.</summary>
public sealed class GeneralGameSettings
{
    public const float DefaultLiquidTransfertSpeed = 1.8f;

    /// <summary>Shown on the skip booster; no booster charges coins.</summary>
    [JsonRequired] public int coinsNumber_to_skip;

    [JsonRequired] public int coinsNumber_to_UndoMoves;

    /// <summary>Coins a hint costs once the level's free hints are used.</summary>
    public int hintPrice = 25;

    /// <summary>Hints each level gives for nothing.</summary>
    public int freeHintsPerLevel = 3;

    /// <summary>Coins earned per completed bottle, paid out on the win screen.</summary>
    [JsonRequired] public int coinsNumberRewarded_bottleFillsUp;

    [JsonRequired] public AudioClip? click_sound;

    public float LiquidTransfertSpeed = DefaultLiquidTransfertSpeed;

    [JsonRequired] public MaterialPack[] shopLiquids = [];

    [JsonRequired] public TubeBack[] shopTubes = [];

    [JsonRequired] public TubeBack[] shopBackgrounds = [];

    public string moreGamesLink = "";

    public string privacy_Policy_Link = "";

    public string instagram_username = "";

    public string facebook_page_ID = "";

    public string GDPR_message = "";

    /// <summary>The network time endpoint, path and query included.</summary>
    public string timeRequestURI = "";

    /// <summary>A copy with copies of the shop's items, whose flags a purchase changes; every other setting carries over as it is.</summary>
    public GeneralGameSettings WithOwnShopItems()
    {
        var copy = (GeneralGameSettings)MemberwiseClone();
        copy.shopTubes = [.. shopTubes.Select(t => t.Copy<TubeBack>())];
        copy.shopLiquids = [.. shopLiquids.Select(m => m.Copy<MaterialPack>())];
        copy.shopBackgrounds = [.. shopBackgrounds.Select(b => b.Copy<TubeBack>())];
        return copy;
    }
}

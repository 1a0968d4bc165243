/*
 * Builds one GameAssets holding sounds, bottles, tube thumbnails, liquid materials and
 * backgrounds, each under a string key. The first read of Catalogue runs Build through a Lazy, and
 * later reads return the same instance. Keys are assembled from prefixes and skin, liquid or
 * background names, so renaming one of those changes the key that content must use.
 */
using Decant.Game.Content;
using Decant.Game.Puzzle;

namespace Decant.Game.Art;

/// <summary>The catalogue of every asset the shipped content names, built once on first use.</summary>
public static class ShippedAssets
{
    public const string LiquidShader = "Decant/Liquid";

    private static readonly Lazy<GameAssets> s_catalogue = new(Build);

    public static GameAssets Catalogue => s_catalogue.Value;

    private static GameAssets Build()
    {
        var assets = new GameAssets();
        foreach (string name in SoundBank.Names) assets.Add(name, SoundBank.Get(name));

        // One effect object goes both into the catalogue and into each bottle template, so they
        // share it.
        var effect = BottleTemplate.CompletionEffect(BottleArt.Dot);
        assets.Add("bottle_full_effect", effect);
        for (int i = 0; i < BottleArt.SkinCount; i++)
        {
            var skin = BottleArt.Skin(i);
            var look = new BottleLook(skin.Name, skin.Back, skin.Mask, skin.Glass, skin.Cap, skin.CapOffset, skin.FullV);
            assets.Add("bottle_" + skin.Name, BottleTemplate.Create(look, SoundBank.Pour, effect));
            // The thumbnail is the skin's own glass image, not a separate painting.
            assets.Add("tube_" + skin.Name + "_thumb", skin.Glass);
        }

        AddLiquid(assets, "classic", foamLines: 0.012f, foam: 0.022f, brightness: 0.38f, shading: 1f);
        // Zero foamLines puts zero in all the components of the inner foam distance.
        AddLiquid(assets, "matte", foamLines: 0f, foam: 0.015f, brightness: 0.2f, shading: 0.35f);
        AddLiquid(assets, "glow", foamLines: 0.02f, foam: 0.03f, brightness: 0.6f, shading: 1f);

        for (int i = 0; i < BackgroundArt.StillCount; i++) assets.Add("back_" + BackgroundArt.StillName(i), BackgroundArt.Still(i));
        assets.Add("back_play", BackgroundArt.Play);
        return assets;
    }

    private static void AddLiquid(GameAssets assets, string name, float foamLines, float foam, float brightness, float shading)
    {
        var m = new Material(LiquidShader, "liquid_" + name);
        m.SetVector("_InnerFoamDistance", new Vector4(foamLines, foamLines, foamLines, 0f));
        m.SetFloat("_FoamThickness", foam);
        m.SetFloat("_FoamBrightness", brightness);
        m.SetFloat("_Shading", shading);
        // The shop entry is a second material made from m, so it has to come after the setters
        // above to start from their values.
        assets.Add("liquid_" + name, m).Add("liquid_" + name + "_shop", new Material(m) { name = "liquid_" + name + "_shop" });
    }
}

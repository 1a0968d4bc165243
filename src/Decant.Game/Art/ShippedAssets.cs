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
        var pour = StandInSounds.Pour();
        assets.Add("tap", StandInSounds.Tap()).Add("click", StandInSounds.Click()).Add("pour", pour)
            .Add("bottle_complete", StandInSounds.Complete());

        var effect = BottleTemplate.CompletionEffect(StandInArt.Dot());
        assets.Add("bottle_full_effect", effect);
        for (int i = 0; i < StandInArt.SkinCount; i++)
        {
            var look = StandInArt.Skin(i);
            assets.Add("bottle_" + look.Name, BottleTemplate.Create(look, pour, effect));
            assets.Add("tube_" + look.Name + "_thumb", look.Glass);
        }

        AddLiquid(assets, "classic", foamLines: 0.012f, foam: 0.022f, brightness: 0.38f, shading: 1f);
        AddLiquid(assets, "matte", foamLines: 0f, foam: 0.015f, brightness: 0.2f, shading: 0.35f);
        AddLiquid(assets, "glow", foamLines: 0.02f, foam: 0.03f, brightness: 0.6f, shading: 1f);

        AddBackground(assets, "dusk", Color.FromHex("#2B1E5AFF"), Color.FromHex("#E7769AFF"));
        AddBackground(assets, "mint", Color.FromHex("#1D5C63FF"), Color.FromHex("#A8E6CFFF"));
        AddBackground(assets, "ocean", Color.FromHex("#0B1D4DFF"), Color.FromHex("#3FA7D6FF"));
        return assets;
    }

    private static void AddLiquid(GameAssets assets, string name, float foamLines, float foam, float brightness, float shading)
    {
        var m = new Material(LiquidShader, "liquid_" + name);
        m.SetVector("_InnerFoamDistance", new Vector4(foamLines, foamLines, foamLines, 0f));
        m.SetFloat("_FoamThickness", foam);
        m.SetFloat("_FoamBrightness", brightness);
        m.SetFloat("_Shading", shading);
        assets.Add("liquid_" + name, m).Add("liquid_" + name + "_shop", new Material(m) { name = "liquid_" + name + "_shop" });
    }

    private static void AddBackground(GameAssets assets, string name, Color top, Color bottom)
    {
        var sprite = StandInArt.Background("back_" + name, top, bottom);
        assets.Add("back_" + name, sprite);
    }
}

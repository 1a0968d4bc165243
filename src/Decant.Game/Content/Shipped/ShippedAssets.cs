/*
 * Registers the shipped sounds, bottles, liquids and backgrounds under the string names that
 * content refers to them by. Catalogue runs Build on first use and hands out the same GameAssets
 * afterwards. Build adds the sounds and the completion effect first, then the bottles that use
 * that effect, then the liquids through AddLiquid, and last the backgrounds. Names are put
 * together from a prefix, a base name and sometimes a suffix, as in "liquid_classic_shop", so
 * changing a part breaks content that uses the full name.
 */
using Decant.Game.Art;
using Decant.Game.Backgrounds;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Content.Shipped;

/// <summary>The catalogue of every asset the shipped content names, built once on first use.</summary>
public static class ShippedAssets
{
    public const string LiquidShader = "Decant/Liquid";

    /// <summary>
    /// Build reads GameContent.Backgrounds, while GameContent.General needs this catalogue. Build
    /// must therefore not ask for General, or the lazy values would wait on themselves and throw.
    /// </summary>
    private static readonly Lazy<GameAssets> s_catalogue = new(Build);

    public static GameAssets Catalogue => s_catalogue.Value;

    private static GameAssets Build()
    {
        var assets = new GameAssets();
        foreach (string name in SoundBank.Names) assets.Add(name, SoundBank.Get(name));

        // One effect object serves as an asset of its own and as the effect passed to each bottle
        // below.
        var effect = BottleTemplate.CompletionEffect(BottleArt.Dot);
        assets.Add("bottle_full_effect", effect);
        // Nothing here is painted yet: a skin is drawn when its first bottle or its shop card is shown.
        for (int i = 0; i < BottleArt.Names.Count; i++)
        {
            // The lambda below runs later and would otherwise see the loop variable at its final
            // value, one past the last skin.
            int index = i;
            string name = BottleArt.Names[i];
            assets.Add("bottle_" + name, BottleTemplate.Create(name, () => Look(BottleArt.Skin(index)), SoundBank.Pour, effect));
            assets.Add("tube_" + name + "_thumb", BottleArt.Thumbnail(i));
        }

        // Finishes not named here default to 0, and AddLiquid writes those zeros to the material
        // too.
        AddLiquid(assets, "classic", new LiquidLook(FoamLines: 0.012f, Foam: 0.022f, FoamBrightness: 0.38f, Shading: 1f, Gloss: 0.6f));
        AddLiquid(assets, "matte", new LiquidLook(FoamLines: 0f, Foam: 0.015f, FoamBrightness: 0.12f, Shading: 0.3f));
        AddLiquid(assets, "glow", new LiquidLook(FoamLines: 0.006f, Foam: 0.03f, FoamBrightness: 0.35f, Shading: 0.6f, Glow: 1f));
        AddLiquid(assets, "pastel", new LiquidLook(FoamLines: 0.01f, Foam: 0.02f, FoamBrightness: 0.3f, Shading: 0.5f, Pastel: 0.45f));
        AddLiquid(assets, "metallic", new LiquidLook(FoamLines: 0.008f, Foam: 0.018f, FoamBrightness: 0.5f, Shading: 1f, Metallic: 1f));
        AddLiquid(assets, "bubbly", new LiquidLook(FoamLines: 0.012f, Foam: 0.035f, FoamBrightness: 0.55f, Shading: 0.9f, Gloss: 0.3f, Bubbles: 1f));

        for (int i = 0; i < BackgroundArt.StillCount; i++) assets.Add("back_" + BackgroundArt.StillName(i), BackgroundArt.LazyStill(i));
        // Only animated themes get a preview here, built from their foreground references followed
        // by the main ones.
        foreach (var theme in GameContent.Backgrounds.Backgrounds.Where(t => t.IsAnimated))
            assets.Add("back_" + theme.BgID + "_thumb",
                ThemePreview.Lazy("back_" + theme.BgID + "_thumb", Content.ContentPaths.Root, [.. theme.foregroundRefrences, .. theme.mainThemeRefences]));
        return assets;
    }

    private static BottleLook Look(BottleSkin skin) =>
        new(skin.Name, skin.Back, skin.Mask, skin.Glass, skin.Cap, skin.CapOffset, skin.FullV, skin.Glow);

    /// <summary>How one liquid set draws: its foam, its shading and the finish that sets it apart.</summary>
    private sealed record LiquidLook(float FoamLines, float Foam, float FoamBrightness, float Shading,
        float Gloss = 0f, float Glow = 0f, float Pastel = 0f, float Metallic = 0f, float Bubbles = 0f);

    /// <summary>
    /// Adds two materials for a look: the plain one, whose layer height and fill are not set here,
    /// and a shop one with both fixed.
    /// </summary>
    private static void AddLiquid(GameAssets assets, string name, LiquidLook look)
    {
        var m = new Material(LiquidShader, "liquid_" + name);
        m.SetVector("_InnerFoamDistance", new Vector4(look.FoamLines, look.FoamLines, look.FoamLines, 0f));
        m.SetFloat("_FoamThickness", look.Foam);
        m.SetFloat("_FoamBrightness", look.FoamBrightness);
        m.SetFloat("_Shading", look.Shading);
        m.SetFloat("_Gloss", look.Gloss);
        m.SetFloat("_Glow", look.Glow);
        m.SetFloat("_Pastel", look.Pastel);
        m.SetFloat("_Metallic", look.Metallic);
        m.SetFloat("_Bubbles", look.Bubbles);
        // The shop pours its preview into the classic bottle, whose full line is known without painting it.
        var shop = new Material(m) { name = "liquid_" + name + "_shop" };
        // Turns the full line into a filled share of the bottle's height: at a quarter of Height,
        // full is 1 - 0.25 = 0.75.
        float full = 1f - BottleProfile.Classic().FullLevelY / BottleProfile.Height;
        // Dividing by the layer count makes all layers together reach exactly the fill amount set
        // next.
        shop.SetFloat("_LayerHeight", full / BottleSkin.Layers);
        shop.SetFloat("_FillAmount", full);
        assets.Add("liquid_" + name, m).Add("liquid_" + name + "_shop", shop);
    }
}

using Decant.Engine.UI;
using Decant.Game.Scenes;

namespace Decant.Game.Art.Kit;

/// <summary>
/// A glass bottle drawn in the UI: its back, the liquid through the mask with the liquid shader, then the
/// glass. The root's pivot is the bottle's centre, so a rotation tilts it about its middle.
/// </summary>
internal static class UiBottle
{
    public const float Width = 150f;
    public const float Height = Width * 3f;

    public static RectTransform Create(Transform parent, string name, Color[] layers, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var skin = BottleArt.Skin(0);
        var root = UIFactory.Rect(parent, name).Place(anchor, new Vector2(Width, Height) * scale, position);
        AddPart(root, "Back", skin.Back, null);
        var liquid = new Material("Decant/Liquid");
        // The shader counts layers up from the sprite's bottom edge, so four of them reach the full line.
        float layer = skin.FullV / BottleSkin.Layers;
        liquid.SetFloat("_LayerHeight", layer);
        liquid.SetFloat("_FillAmount", layer * Math.Min(layers.Length, BottleSkin.Layers));
        for (int i = 0; i < 4; i++) liquid.SetColor($"_C{i + 1}", i < layers.Length ? layers[i] : Color.clear);
        liquid.SetVector("_InnerFoamDistance", new Vector4(0.006f, 0.006f, 0.006f, 0f));
        AddPart(root, "Liquid", skin.Mask, liquid);
        AddPart(root, "Glass", skin.Glass, null);
        return root;
    }

    private static void AddPart(RectTransform root, string name, Sprite sprite, Material? material)
    {
        var image = UIFactory.Image(root, name, sprite);
        image.rectTransform.Stretch();
        image.material = material;
        image.raycastTarget = false;
    }
}

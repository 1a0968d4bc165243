using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>
/// A still background with a screen's vignette painted into it, so the frame fills the screen once instead of twice:
/// on software GL every full-screen layer costs as much as the rest of the menu. Made on first use, once per picture.
/// </summary>
public static class VignettedStill
{
    private static readonly ConditionalWeakTable<Sprite, Dictionary<float, Sprite>> Made = new();

    /// <summary>The still darkened towards its edges as the "vignette" sprite drawn over it at <paramref name="strength"/> would.</summary>
    public static Sprite Of(Sprite still, float strength)
    {
        var byStrength = Made.GetOrCreateValue(still);
        lock (byStrength)
        {
            if (byStrength.TryGetValue(strength, out var made)) return made;
            var source = still.texture;
            var texture = new Texture(source.width, source.height, source.name + "_vignetted", bytes => Paint(bytes, source, strength))
            {
                filterMode = source.filterMode,
            };
            made = new Sprite(texture, still.rect, still.pivot, still.pixelsPerUnit, still.border, texture.name);
            byStrength[strength] = made;
            return made;
        }
    }

    // The vignette is stretched over the whole still, whatever the two sizes: sample it at each pixel's place.
    private static void Paint(byte[] bytes, Texture still, float strength)
    {
        var vignette = UiSprites.Get("vignette").texture;
        byte[] under = still.Pixels, over = vignette.Pixels;
        int w = still.width, h = still.height;
        for (int y = 0; y < h; y++)
        {
            int vy = Math.Min(vignette.height - 1, y * vignette.height / h);
            for (int x = 0; x < w; x++)
            {
                int vx = Math.Min(vignette.width - 1, x * vignette.width / w);
                int i = (y * w + x) * 4, v = (vy * vignette.width + vx) * 4;
                float a = over[v + 3] / 255f * strength;
                for (int k = 0; k < 3; k++) bytes[i + k] = (byte)MathF.Round(under[i + k] + (over[v + k] - under[i + k]) * a);
                bytes[i + 3] = under[i + 3];
            }
        }
    }
}

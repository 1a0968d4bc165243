using Decant.Game.Art;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>Compares an icon's pixels with what the game's icon art paints at that size.</summary>
public static class IconPixels
{
    /// <summary>
    /// Straight RGBA, top row first. A level or two of difference is allowed, since another processor's float
    /// arithmetic may round an edge pixel the other way; a changed picture differs by far more.
    /// </summary>
    public static void AssertArt(int size, byte[] rgba, string what)
    {
        var art = AppIconArt.Rgba(size)[0];
        Assert.True(art.Length == rgba.Length, $"{what}: {rgba.Length / 4} pixels, the art at {size} px has {art.Length / 4}");
        int worst = 0;
        for (int i = 0; i < art.Length; i++) worst = Math.Max(worst, Math.Abs(art[i] - rgba[i]));
        Assert.True(worst <= 2, $"{what} differs from the icon art at {size} px by up to {worst} levels");
    }
}

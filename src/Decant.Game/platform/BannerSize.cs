namespace Decant.Game.Platform;

/// <summary>A banner's size; adaptive banners stretch to the screen width.</summary>
public readonly record struct BannerSize(int Width, int Height, bool Adaptive)
{
    public static BannerSize Standard => new(320, 50, false);

    public BannerSize WithAdaptive(bool adaptive) => this with { Adaptive = adaptive };
}

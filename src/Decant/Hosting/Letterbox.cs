namespace Decant.Host.Hosting;

/// <summary>
/// Where the reference canvas sits in a window of any size: scaled to fit, centred, with bars on the
/// long sides. Window pixels are y-down from the top-left; canvas pixels are y-up from the bottom-left.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        float scale = MathF.Max(0f, MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        float w = canvasWidth * scale, h = canvasHeight * scale;
        return new Letterbox((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h, scale);
    }

    /// <summary>A window point in canvas pixels, origin bottom-left; outside the canvas it runs past 0 or the size.</summary>
    public Vector2 WindowToCanvas(Vector2 window)
    {
        if (Scale <= 0f) return Vector2.Zero;
        var local = (window - new Vector2(X, Y)) / Scale;
        return new Vector2(local.X, Height / Scale - local.Y);
    }
}

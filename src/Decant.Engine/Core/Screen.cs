namespace Decant.Engine;

public enum ScreenOrientation { Portrait, Landscape, AutoRotation }

/// <summary>The game always sees the 1080 × 1920 reference canvas; the host letterboxes it into the window.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static int width => ReferenceWidth;
    public static int height => ReferenceHeight;
    public static ScreenOrientation orientation
    {
        get => Engine.Current.Orientation;
        set => Engine.Current.Orientation = value;
    }
}

namespace IconForge;

/// <summary>The sizes each platform's icon file carries.</summary>
public static class IconSizes
{
    /// <summary>Windows: the small sizes Explorer and the taskbar pick from, and 256 for large views.</summary>
    public static readonly int[] Windows = [16, 24, 32, 48, 64, 256];

    /// <summary>macOS: Finder's list sizes up to the Dock's large one.</summary>
    public static readonly int[] Mac = [16, 32, 64, 128, 256, 512];

    /// <summary>The Linux desktop entry's icon.</summary>
    public const int Linux = 256;
}

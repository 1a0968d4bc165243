namespace Decant.Game.Backgrounds;

/// <summary>One theme template file under content/themes: a parallax, a platform row or a vehicle.</summary>
public sealed class ThemeTemplateFile
{
    public ThemeTemplateKind kind;
    public string name = "Theme Part";
    public int order = -80;

    public ParallaxVariant variant;
    public float startSensitivity;
    public float endSensitivity = 0.4f;
    public List<float> offsets = [];
    public List<ThemeLayerFile> layers = [];

    public List<ThemeTileFile> tiles = [];

    public ThemeArtRecipe? body;
    public List<ThemeWheelFile> wheels = [];
    public float x;
    public float y;
    public float accelerationTime = 1f;
}

public enum ThemeTemplateKind { parallax, platforms, vehicle }

public enum ParallaxVariant { plain, miami, secret }

public sealed class ThemeLayerFile
{
    public float y;
    public int order = -90;
    public List<ThemeArtRecipe> sprites = [];
}

public sealed class ThemeTileFile
{
    public ThemeArtRecipe art = new();
    public float y;
    public List<ThemePropFile> props = [];
}

public sealed class ThemePropFile
{
    public ThemeArtRecipe art = new();
    public float x;
    public float y;
    public int orderOffset = 1;
    public int layer;
    public float minSpawnDistance = 2f;
    public float spawnProbability = 0.5f;
}

public sealed class ThemeWheelFile
{
    public ThemeArtRecipe art = new();
    public float x;
    public float y;
}

/// <summary>A picture painted by code: the painter's name, its size in pixels, its scale, seed and colours.</summary>
public sealed class ThemeArtRecipe
{
    public string painter = "";
    public int width = 256;
    public int height = 256;
    public float ppu = 40f;
    public ulong seed = 1;
    public List<string> colors = [];
    /// <summary>Where the sprite's pivot sits: "bottom" for things standing on the ground, else its centre.</summary>
    public string pivot = "center";
}

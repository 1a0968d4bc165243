using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>Loads content/levels.json and refuses it unless every level invariant holds for the given palette.</summary>
public static class LevelSettingsLoader
{
    public static GameLevelSettings Load(string path, ColorPallete palette)
    {
        var settings = ContentFile.Read<GameLevelSettings>(path);
        var faults = LevelInvariants.Check(settings, palette.BottleColorPallete.Length);
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return settings;
    }
}

using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>
/// Loads content/levels.json and refuses it unless every level invariant holds for the given palette; then derives
/// the mixed list and packs the bottles as colour ids, so the loaded levels hold little memory.
/// </summary>
public static class LevelSettingsLoader
{
    public static GameLevelSettings Load(string path, ColorPallete palette) => Load(path, () => palette);

    /// <summary>Reads the file before asking for the palette, which only the checks need: both can be read side by side.</summary>
    public static GameLevelSettings Load(string path, Func<ColorPallete> palette)
    {
        // The general reader runs only when the quick one finds something it does not expect, to name it.
        var settings = LevelsFileReader.TryRead(ContentFile.ReadBytes(path)) ?? ContentFile.Read<GameLevelSettings>(path);
        var faults = LevelInvariants.Check(settings, palette().BottleColorPallete.Length);
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        settings.RebuildAllLevels();
        foreach (var list in (Level[][])[settings.Easy_levels, settings.normale_levels, settings.hard_levels])
            foreach (var level in list) level.Pack();
        return settings;
    }
}

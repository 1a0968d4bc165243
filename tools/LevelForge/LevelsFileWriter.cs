using System.Text;
using System.Text.Json;
using Decant.Game.Content;
using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>
/// Writes levels.json one level per line: compact enough to commit, and a diff still shows which levels changed.
/// The game reads it with the ordinary loader; only the layout is ours. The mixed list is not written: the game
/// derives it from the three lists when it loads them.
/// </summary>
public static class LevelsFileWriter
{
    public static void Write(string path, GameLevelSettings settings)
    {
        var text = new StringBuilder(8 << 20);
        text.Append("{\n");
        List(text, nameof(settings.Easy_levels), settings.Easy_levels, last: false);
        List(text, nameof(settings.normale_levels), settings.normale_levels, last: false);
        List(text, nameof(settings.hard_levels), settings.hard_levels, last: true);
        text.Append("}\n");

        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private static void List(StringBuilder text, string name, Level[] levels, bool last)
    {
        text.Append('"').Append(name).Append("\": [\n");
        for (int i = 0; i < levels.Length; i++)
        {
            text.Append(JsonSerializer.Serialize(levels[i], ContentJson.Options));
            text.Append(i + 1 < levels.Length ? ",\n" : "\n");
        }
        text.Append(last ? "]\n" : "],\n");
    }
}

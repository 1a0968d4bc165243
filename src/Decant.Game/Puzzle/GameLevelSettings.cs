using System.Text.Json.Serialization;

namespace Decant.Game.Puzzle;

/// <summary>The three category lists and the mixed list that the play button follows.</summary>
public sealed class GameLevelSettings
{
    public const int CategoryLength = 1350;
    public const int AllLevelsLength = 3 * CategoryLength;

    public Level[] Easy_levels = [];
    public Level[] normale_levels = [];
    public Level[] hard_levels = [];

    /// <summary>Derived from the other three by <see cref="DeriveAllLevels"/> when they are loaded or edited; never stored, so it cannot disagree with them.</summary>
    [JsonIgnore]
    public Level[] All_Levels = [];

    public void RebuildAllLevels() => All_Levels = DeriveAllLevels(Easy_levels, normale_levels, hard_levels);

    /// <summary>
    /// Easy levels first, normal and hard ones brought in from the ninth entry in a fixed ten-entry rhythm,
    /// then full copies of the normal and hard lists. The entries are the same objects as in the source lists.
    /// </summary>
    public static Level[] DeriveAllLevels(Level[] easy, Level[] normal, Level[] hard)
    {
        // The mixed list only fills its 4050 entries, and the rhythm only stays inside the lists, at full length.
        if (easy.Length != CategoryLength || normal.Length != CategoryLength || hard.Length != CategoryLength)
            throw new ArgumentException($"each category list must hold {CategoryLength} levels");
        const int normalStart = CategoryLength, hardStart = 2 * CategoryLength;

        var all = new Level[AllLevelsLength];
        easy.CopyTo(all, 0);
        normal.CopyTo(all, normalStart);
        hard.CopyTo(all, hardStart);

        all[8] = normal[0];
        all[9] = normal[1];
        all[14] = normal[2];
        all[18] = normal[3];
        all[19] = hard[0];
        for (int m = 0; 29 + 10 * m < easy.Length; m++)
        {
            all[24 + 10 * m] = hard[4 + 4 * m];
            all[25 + 10 * m] = normal[4 + 4 * m];
            all[26 + 10 * m] = normal[5 + 4 * m];
            all[27 + 10 * m] = normal[6 + 4 * m];
            all[28 + 10 * m] = normal[7 + 4 * m];
            all[29 + 10 * m] = hard[2 + 2 * m];
        }
        return all;
    }
}

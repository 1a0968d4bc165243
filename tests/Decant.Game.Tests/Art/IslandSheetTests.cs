/*
 * Runs once per island: checks that its ground and layer parts are painted, then writes a sheet
 * showing the island growing layer by layer. IslandPreview composes each step over the sky chosen
 * in Skies, and ContactSheet arranges the steps.
 */
using Decant.Game.Art;
using Decant.Game.Art.Islands;

namespace Decant.Game.Tests.Art;

/// <summary>Writes every island at each of its layer steps to a PNG under the temp folder for eyeballing, and checks each part is painted.</summary>
public class IslandSheetTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "decant-art");

    public static TheoryData<string> Islands => new(IslandArt.Names);

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_layer_of_the_island_is_painted_and_its_steps_are_written(string island)
    {
        var picture = IslandArt.Get(island);
        Assert.True(ContactSheetTests.MaxAlpha(picture.Ground) > 200, $"{island} has no ground");
        foreach (var (layer, parts) in picture.Layers)
            foreach (var part in parts)
                Assert.True(ContactSheetTests.MaxAlpha(part.Sprite) > 96, $"{island}/{layer} is blank");

        var sky = SkyArt.Get(Skies[island]).GetTexture("_MainTex")!;
        var sheet = new ContactSheet(1300, UiTheme.IndigoDeep);
        // Step 0 is the bare ground and the last step has all layers, so an island with n layers
        // gives n + 1 pictures. Each is 300 pixels wide, which puts four in a row.
        for (int step = 0; step <= picture.Layers.Count; step++)
        {
            var (rgba, w, h) = IslandPreview.Compose(picture, step, sky);
            sheet.AddRgba(rgba, w, h);
        }
        PngWriter.Write(Path.Combine(Folder, $"island-{island}.png"), sheet.Compose());
    }

    /// <summary>
    /// An island without an entry here makes its test throw at the lookup, so add one along with a
    /// new island.
    /// </summary>
    private static readonly Dictionary<string, string> Skies = new()
    {
        ["beach"] = "sky_morning", ["forest"] = "sky_meadow", ["snow"] = "sky_frost", ["desert"] = "sky_dunes",
        ["volcano"] = "sky_ember", ["harbour"] = "sky_sunset", ["farm"] = "sky_clear", ["castle"] = "sky_night",
    };
}

/*
 * Checks the symbol data that reaches the liquid shader by reading material values from the last
 * rendered frame, not from the bottle controllers. SymbolsTable builds a table with the setting on
 * or left unset, Drawn picks out one bottle's liquid, and Centre and AssertInBand unpack a
 * symbol's position and compare it with the layer boundaries. A frame must have been rendered
 * before Drawn is called, and a material has to be fetched again after a pour.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The colour-blind symbols as the draw record carries them to the liquid shader: which, where and how big.</summary>
public class ColourSymbolsTests
{
    [Fact]
    public void With_the_setting_on_every_layer_carries_its_colours_symbol_in_the_middle_of_its_band()
    {
        var table = SymbolsTable(on: true).Start();
        table.Game.Step();
        var palette = GameContent.Palette.BottleColorPallete;

        foreach (var bottle in table.Bottles)
        {
            var m = Drawn(table, bottle);
            Assert.Equal(1f, m.GetFloat("_SymbolsOn"));
            var ids = m.GetVector("_Symbols");
            var sizes = m.GetVector("_SymbolSize");
            for (int k = 0; k < 4; k++)
            {
                bool held = k < bottle.numberOfColorsInBottle;
                if (held) Assert.Equal(Array.IndexOf(palette, bottle.bottleColors[k]), (int)ids[k]);
                // The comparison with 0 binds first, so this demands a positive size for a held
                // layer and no size for an empty one.
                Assert.True(held == sizes[k] > 0f, $"layer {k} of {bottle.numberOfColorsInBottle}: size {sizes[k]}");
                if (held) AssertInBand(bottle, m, k);
            }
        }
    }

    [Fact]
    public void The_symbols_tilt_and_drain_with_the_liquid_of_a_pour()
    {
        var table = SymbolsTable(on: true).Start();
        table.Game.Step();
        var source = table[0];
        var upright = Centre(Drawn(table, source), 3);

        // Bottle 0 holds ABCC and bottle 1 holds C, so both C layers move: the source keeps two
        // layers and the target ends with three.
        table.Pour(0, 1);
        // Sampling starts once the stream is visible, plus a few frames, so that the source is
        // tilted and its top layer is already draining.
        table.Game.StepUntil(() => table.Controller.lineRenderer!.enabled, "the stream to start");
        table.Game.Step(3);

        var m = Drawn(table, source);
        // The top layer is running out: its symbol has moved off the bottle's axis with the level and still sits in it.
        Assert.True(Vector2.Distance(upright, Centre(m, 3)) > 0.2f, $"upright {upright}, tilted {Centre(m, 3)}");
        AssertInBand(source, m, 3);
        AssertInBand(source, m, 0);
        table.StepUntilIdle();
        var left = Drawn(table, source).GetVector("_SymbolSize");
        // Layer index 1 still has a symbol, while indices 2 and 3 were poured out and must have
        // size 0.
        Assert.Equal((true, 0f, 0f), (left[1] > 0f, left[2], left[3]));
        Assert.True(Drawn(table, table[1]).GetVector("_SymbolSize")[2] > 0f, "the poured layers carry their symbols in the target");
    }

    [Fact]
    public void Off_by_default_no_symbol_is_drawn()
    {
        var table = SymbolsTable(on: false).Start();

        Assert.All(table.Bottles, b => Assert.Equal(0f, Drawn(table, b).GetFloat("_SymbolsOn")));
    }

    private static PlayTable SymbolsTable(bool on)
    {
        var store = new InMemorySettingsStore();
        // When off, the key is left unset instead of being stored as 0, so that case tests the
        // default.
        if (on) store.SetInt(ColourSymbols.Key, 1);
        return new PlayTable([Board.Level(3, "ABCC", "C", "BAAB", "")], store);
    }

    // The liquid's material as the last frame drew it.
    private static Material Drawn(PlayTable table, BottleController bottle)
    {
        var frame = table.Game.Host.Renderer.LastFrame!;
        foreach (var r in frame.World)
            if (r == bottle.bottleMaskSR) return r.material!;
        throw new InvalidOperationException("the liquid was not drawn");
    }

    /// <summary>
    /// Two centres are packed in each vector, the even layer in X and Y and the odd one in Z and W.
    /// Layer 3 is therefore read from Z and W of _SymbolXY34.
    /// </summary>
    private static Vector2 Centre(Material m, int layer)
    {
        var v = m.GetVector(layer < 2 ? "_SymbolXY12" : "_SymbolXY34");
        return layer % 2 == 0 ? new Vector2(v.X, v.Y) : new Vector2(v.Z, v.W);
    }

    // The shader's level of the symbol's middle lies between the layer's lower boundary and its upper one (or the surface).
    private static void AssertInBand(BottleController bottle, Material m, int layer)
    {
        var mask = bottle.bottleMaskSR.sprite!;
        float a = bottle.bottleMaskSR.transform.eulerAngles.Z * MathF.PI / 180f;
        var c = Centre(m, layer);
        // Turns the centre by the bottle's tilt to get its height, then scales it to the sprite's
        // height, measured from the bottom edge. Upright, the sine is 0 and this is c.Y / size.Y +
        // pivot.Y.
        float level = (MathF.Sin(a) * c.X + MathF.Cos(a) * c.Y) / mask.size.Y + mask.pivot.Y;
        var edges = m.GetVector("_Levels");
        // The bottom layer has no lower limit. W is the surface, so it bounds the top layer and
        // also cuts off a lower layer whose own edge lies above the liquid.
        float low = layer == 0 ? float.MinValue : edges[layer - 1];
        float high = layer == 3 ? edges.W : MathF.Min(edges[layer], edges.W);
        Assert.InRange(level, low, high);
    }
}

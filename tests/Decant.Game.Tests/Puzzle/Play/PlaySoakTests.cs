using Decant.Game.Puzzle;
using Xunit.Abstractions;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>Random taps and undos, also in the middle of pours: contents never leave their bounds or change kind.</summary>
public class PlaySoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(20260101)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Random_taps_and_undos_keep_every_count_in_range_and_every_layer_in_play(int seed)
    {
        if (seed < 0) seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var rng = new Random(seed);
        var table = new PlayTable(Board.Level(4, "ABCD", "DCBA", "BADC", "CDAB", "", "")).Start();
        var expected = Layers(table);

        for (int action = 0; action < 400; action++)
        {
            int roll = rng.Next(10);
            if (roll < 7) table.Tap(rng.Next(table.Bottles.Count));
            else if (roll < 9) table.Game.PressKey(Decant.Engine.KeyCode.Z, Decant.Engine.KeyCode.LeftControl);
            else table.Controller.makeUndoMovement();
            int frames = rng.Next(0, 40);
            for (int f = 0; f <= frames; f++)
            {
                foreach (var b in table.Bottles)
                    Assert.True(b.numberOfColorsInBottle is >= 0 and <= 4, $"seed {seed}, action {action}: a count of {b.numberOfColorsInBottle}");
                Assert.Equal(expected, Layers(table));
                if (f < frames) table.Game.Step();
            }
        }
        table.StepUntilIdle();
        Assert.Equal(expected, Layers(table));
        foreach (var b in table.Bottles)
            Assert.Equal(b.originalPosition.Y, b.transform.position.Y, 0.5f);
    }

    /// <summary>The colours held, as a sorted multiset: completed and undone bottles included.</summary>
    private static string Layers(PlayTable table) =>
        string.Concat(Enumerable.Range(0, table.Bottles.Count).SelectMany(table.Contents).Order());
}

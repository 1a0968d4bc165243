using System.Globalization;
using System.Text.RegularExpressions;
using Decant.EndToEnd.Tests.Support;
using Decant.Engine;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>
/// Level 1 in the real window played by hints alone: H asks, the game raises the source and pulses the target
/// (and writes the pour to its log), and the test clicks those two bottles, until the level is complete.
/// </summary>
public sealed partial class HintWindowTests : IDisposable
{
    private const int Coins = 100;

    // The camera shows 20 world units over the window's 960 pixels, centred on the board.
    private const float PixelsPerUnit = 960f / 20f;

    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-hint-").FullName;

    [SkippableFact]
    public void Pressing_H_on_level_1_shows_a_pour_and_following_the_hints_alone_wins_it()
    {
        using var display = WindowTest.Display();

        string shots = Path.Combine(_dir, "shots"), data = Path.Combine(_dir, "data");
        // Level 1 takes five hints: three are free, the other two are paid from these coins.
        using (var save = new SqliteSettingsDatabase(data, (_, _) => { })) save.Protected.SetInt(CoinsManager.CoinsKey, Coins);
        var input = WindowTest.Input(display);
        using var game = RunningGame.Start(["--data-dir", data, "--play", "Easy", "1", "--shots", shots], display.GameEnvironment(_dir));
        Shots.WaitFor(shots, "Play+Bottles", game);
        var (left, top) = input.WindowOrigin(Shots.ScreenLimit);
        input.MoveTo(left + 270, top + 480);

        var slots = BottleSlots.ForLevel(GameContent.Levels.Easy_levels[0].numberOfBottlesOnlevel.Length);
        string log = Path.Combine(data, "decant.log");
        int answered = 0, hints = 0;
        // The bound is on time without a new hint, not on the whole level, which a loaded machine plays slowly.
        var until = DateTime.UtcNow + Shots.ScreenLimit;
        while (!Shots.Has(shots, "Play+Level-complete"))
        {
            Assert.True(DateTime.UtcNow < until, $"no new hint after {hints} hints:\n{File.ReadAllText(log)}");
            Assert.False(game.HasExited, "the game closed during the level");
            // H stays down until the game answers: a slow frame can outlast any fixed hold. A hint waits for
            // pours still being shown, and one asked for again while it shows is shown again.
            input.KeyDown("h");
            var next = WaitForHint(log, answered, TimeSpan.FromSeconds(10));
            input.KeyUp("h");
            if (next is not { } hint) continue;
            answered = hint.Answer;
            hints++;
            Assert.True(hints < 50, "the hints go round in circles");
            until = DateTime.UtcNow + Shots.ScreenLimit;
            Click(input, left, top, slots[hint.Move.Source]);
            Click(input, left, top, slots[hint.Move.Target]);
        }

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
        using var after = new SqliteSettingsDatabase(data, (_, _) => { });
        var general = GameContent.General;
        int paid = Math.Max(0, Poured(log) - general.freeHintsPerLevel);
        Assert.Equal((2, Coins - paid * general.hintPrice), (after.Protected.GetInt("openLevelsForEasy"), after.Protected.GetInt(CoinsManager.CoinsKey)));
    }

    private static void Click(XDoTool input, int left, int top, Vector3 slot) =>
        input.Click(left + (int)MathF.Round(270f + slot.X * PixelsPerUnit), top + (int)MathF.Round(480f - slot.Y * PixelsPerUnit));

    /// <summary>The next "hint: pour S->T" line after the first <paramref name="seen"/> of them, if one comes in time.</summary>
    private static (int Answer, PourMove Move)? WaitForHint(string log, int seen, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            var lines = HintLines(log);
            if (lines.Count > seen)
            {
                var m = HintLine().Match(lines[^1]);
                return (lines.Count, new PourMove(Int(m.Groups[1].Value), Int(m.Groups[2].Value)));
            }
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>Hints shown and paid for: one asked for again while it shows says "(again)" and costs nothing.</summary>
    private static int Poured(string log) => HintLines(log).Count(l => !l.EndsWith("(again)", StringComparison.Ordinal));

    private static List<string> HintLines(string log)
    {
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(l => l.TrimEnd('\r')).Where(l => HintLine().IsMatch(l)).ToList();
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"hint: pour (\d+)->(\d+)")]
    private static partial Regex HintLine();

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

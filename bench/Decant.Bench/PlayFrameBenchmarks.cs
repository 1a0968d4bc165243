using BenchmarkDotNet.Attributes;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;

namespace Decant.Bench;

/// <summary>
/// One frame of the play scene at its fullest: sixteen bottles (fourteen and both extras) with four pours held
/// mid-tilt, streams, fills and all, plus the level texts. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmarks
{
    private const float Step = 1f / 60f;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneTable().Add(PlayScene.BuildIndex, () => new PlayScene(new PlayContent(
            GameContent.Palette, new GameLevelSettings { Easy_levels = [Level()] }, GameContent.General, ShippedAssets.Catalogue)));
        _host = new HeadlessHost(scenes, fixedStep: Step);
        _host.Engine.Start(PlayScene.BuildIndex);
        _host.Step((int)(2.2f / Step));

        var generator = LevleGeneartor.instance!;
        generator.addAnotherBottle();
        generator.addAnotherBottle();
        var bottles = generator.parrentRefrence;
        if (bottles.childCount != 16) throw new InvalidOperationException($"{bottles.childCount} bottles, not 16");
        BottleController At(int i) => bottles.GetChild(i).gameObject.GetComponent<BottleController>()!;

        // Four pours begun within one move, so all four tilt together; each source pours into an empty bottle.
        var controller = GameController.instance!;
        (int From, int To)[] pours = [(0, 10), (1, 11), (2, 14), (3, 15)];
        foreach (var (from, to) in pours)
        {
            controller.OnBottleTapped(At(from));
            controller.OnBottleTapped(At(to));
        }
        for (int i = 0; i < 600 && !pours.All(p => At(p.To).bottleMaskSR.material!.GetFloat("_FillAmount") > 0.05f); i++) _host.Step();
        foreach (var (from, _) in pours) At(from).bottleRotateSpeed = 1e-6f;
        if (controller.poursRunning != 4) throw new InvalidOperationException($"{controller.poursRunning} pours in flight, not 4");
        _host.Step(30);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Tick(Step);

    /// <summary>Fourteen bottles of eight colours: four full single-colour ones to pour, the rest mixed, and empties.</summary>
    private static Level Level()
    {
        string[] rows = ["AAAA", "BBBB", "CCCC", "DDDD", "EFGH", "FGHE", "GHEF", "HEFG", "ABCD", "DCBA", "", "", "BADC", "CDAB"];
        var letters = new Dictionary<char, Color>();
        var bottles = rows.Select(r =>
        {
            var colors = new Color[4];
            for (int i = 0; i < 4; i++)
                colors[i] = i < r.Length ? Color(r[i]) : new Color(0f, 0f, 0f, 0f);
            return new Bottle("", colors, r.Length);
        }).ToArray();
        return new Level("bench", 8, bottles);

        static Color Color(char c) => new((c - 'A' + 1) / 16f, 0.5f, 0.25f, 1f);
    }
}

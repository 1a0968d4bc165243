using BenchmarkDotNet.Attributes;
using Decant.Game.Progress;
using Decant.Game.Scenes;
using Decant.Game.Shell;

namespace Decant.Bench;

/// <summary>
/// One frame of the real home scene, on its own and with the level list of 1,350 levels open and scrolling (a few
/// pixels every frame, down and back up, so buttons keep changing levels). The list frame should cost about what
/// the home frame does, and neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmarks
{
    private const float Step = 1f / 60f;
    private HeadlessHost _home = null!;
    private HeadlessHost _list = null!;
    private MainLevelListManager _manager = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _home = Open("home");
        _list = Open("levels");
        _manager = Decant.Engine.Object.FindObjectOfType<MainLevelListManager>() ?? throw new InvalidOperationException("the level list did not open");
        if (_manager.LevelCount != MainLevelListManager.LevelsPerCategory) throw new InvalidOperationException($"{_manager.LevelCount} levels listed");
    }

    private static HeadlessHost Open(string screen)
    {
        var host = new HeadlessHost(GameScenes.Create(LaunchOptions.Parse(["--open", screen])), fixedStep: Step);
        host.Engine.Start(GameScenes.Home);
        host.Step(300);
        return host;
    }

    [Benchmark(Baseline = true)]
    public void Home()
    {
        _home.Engine.MakeCurrent();
        _home.Engine.Tick(Step);
    }

    [Benchmark]
    public void ListScrolling()
    {
        _list.Engine.MakeCurrent();
        // Sixty frames down a tenth of a row each, then sixty back: rows come into view every few frames.
        _manager.ScrollRows(++_frame % 120 < 60 ? 0.1f : -0.1f);
        _list.Engine.Tick(Step);
    }
}

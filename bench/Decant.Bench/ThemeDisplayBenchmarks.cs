using BenchmarkDotNet.Attributes;

namespace Decant.Bench;

/// <summary>
/// Showing an animated theme as a scene starts: the first time (its template files read, parsed and painted
/// on a worker, then built), and again from the cache in the next scene (built only). The window's texture
/// upload on the first frame is not part of a headless run.
/// </summary>
[MemoryDiagnoser]
public class ThemeDisplayBenchmarks
{
    private ThemeStage _stage = null!;

    [Params("country", "desert", "nightcity")]
    public string Theme { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _stage = new ThemeStage(Theme);
        _stage.WaitUntilBuilt();
    }

    [Benchmark]
    public void First()
    {
        _stage.Themes.loadedTheme = null;
        _stage.Show();
    }

    [Benchmark]
    public void Cached() => _stage.Show();
}

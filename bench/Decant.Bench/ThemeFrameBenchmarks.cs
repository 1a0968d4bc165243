using BenchmarkDotNet.Attributes;

namespace Decant.Bench;

/// <summary>
/// One frame of an animated theme with all its components (parallax rows, platforms, props, the car and the
/// follow camera), drawn headless, after ten minutes of travel. The setup prints how many sprites are live
/// then: the rows must have dropped what fell behind, not kept ten minutes of road.
/// </summary>
[MemoryDiagnoser]
public class ThemeFrameBenchmarks
{
    public static readonly TimeSpan Travel = TimeSpan.FromMinutes(10);

    private ThemeStage _stage = null!;

    [Params("country", "desert", "nightcity")]
    public string Theme { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _stage = new ThemeStage(Theme);
        _stage.WaitUntilBuilt();
        int early = _stage.LiveSprites;
        _stage.Host.Step((int)(Travel.TotalSeconds / ThemeStage.Step));
        Console.WriteLine($"// {Theme}: {early} live sprites once built, {_stage.LiveSprites} after {Travel.TotalMinutes} minutes of travel");
    }

    [Benchmark]
    public void Frame() => _stage.Host.Engine.Tick(ThemeStage.Step);
}

/*
 * Builds each family of generated assets inside its own benchmark and returns a sum of widths,
 * sample counts or layer counts, so the results are consumed and the JIT cannot drop the work. The
 * class keeps no state and needs no setup.
 */
using BenchmarkDotNet.Attributes;
using Decant.Game.Art;
using Decant.Game.Art.Islands;

namespace Decant.Bench;

/// <summary>How long each family of procedural art and sound takes to build from nothing.</summary>
[MemoryDiagnoser]
public class ArtGenerationBenchmarks
{
    [Benchmark]
    public int UiKit()
    {
        int n = 0;
        foreach (var name in UiSprites.Names) n += UiSprites.Build(name).texture.width;
        return n;
    }

    [Benchmark]
    public int BottleSkins()
    {
        int n = 0;
        for (int i = 0; i < BottleArt.SkinCount; i++) n += BottleArt.Build(i).Glass.texture.width;
        return n;
    }

    [Benchmark]
    public int Backgrounds()
    {
        int n = 0;
        for (int i = 0; i < BackgroundArt.StillCount; i++) n += BackgroundArt.BuildStill(i).texture.width;
        // Pixel widths and a layer count are added together; the sum has no meaning beyond using
        // both results.
        return n + BackgroundArt.BuildLayers().Count;
    }

    /// <summary>The first island, painted when the home screen first shows it.</summary>
    [Benchmark]
    public int FirstIsland() => IslandArt.Build("beach").Layers.Count;

    [Benchmark]
    public int AllIslands() => IslandArt.Names.Sum(n => IslandArt.Build(n).Layers.Count);

    [Benchmark]
    public int Skies() => SkyArt.Names.Sum(n => SkyArt.BuildTexture(n).width);

    /// <summary>
    /// Music is left out because Music() times it separately. Reading samples matters: an AudioClip
    /// given a synthesiser makes its samples on first read.
    /// </summary>
    [Benchmark]
    public int Effects() => SoundBank.Names.Where(n => n != "music").Sum(n => SoundBank.Build(n).samples);

    [Benchmark]
    public int Music() => SoundBank.Build("music").samples;
}

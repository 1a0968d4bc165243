/*
 * Compares what each art or sound class returns from its getter with a separate call to its build
 * method, byte for byte or sample for sample. A generator that drew on unseeded randomness, the
 * clock or state left by an earlier build could fail here. The span comparison is also false when
 * lengths differ, so sizes need no check of their own, and the name passed along tells which item
 * differed.
 */
using Decant.Game.Art;
using Decant.Game.Art.Islands;

namespace Decant.Game.Tests.Art;

/// <summary>Generated art and sound must be byte-identical every time it is built.</summary>
public class DeterminismTests
{
    [Fact]
    public void Ui_sprites_build_to_the_same_bytes_twice()
    {
        foreach (var name in UiSprites.Names)
            Assert.True(UiSprites.Get(name).texture.Pixels.AsSpan().SequenceEqual(UiSprites.Build(name).texture.Pixels), name);
    }

    [Fact]
    public void Bottle_skins_build_to_the_same_bytes_twice()
    {
        for (int i = 0; i < BottleArt.SkinCount; i++)
        {
            var a = BottleArt.Skin(i);
            var b = BottleArt.Build(i);
            // Pairing the layers lets a failure name the one that differs.
            foreach (var (x, y) in new[] { (a.Mask, b.Mask), (a.Glass, b.Glass), (a.Back, b.Back), (a.Cap, b.Cap), (a.Glow, b.Glow) })
                Assert.True(x.texture.Pixels.AsSpan().SequenceEqual(y.texture.Pixels), x.name);
            // The cap's position and the fill levels are numbers beside the pixels, so equal
            // textures alone wouldn't show that they match.
            Assert.Equal(a.CapOffset, b.CapOffset);
            Assert.Equal(a.FillAmounts(), b.FillAmounts());
        }
    }

    [Fact]
    public void Islands_and_skies_paint_to_the_same_bytes_twice()
    {
        foreach (var name in IslandArt.Names)
        {
            var a = IslandArt.Get(name);
            var b = IslandArt.Build(name);
            // The ground is wrapped as a part with order 0, so that it goes through the same
            // checks as the layers' parts.
            var first = a.Layers.Values.SelectMany(l => l).Prepend(new IslandPart(a.Ground, 0)).ToList();
            var second = b.Layers.Values.SelectMany(l => l).Prepend(new IslandPart(b.Ground, 0)).ToList();
            // Rects, pivots and orders are compared before the pixels. This also proves both lists
            // equally long, so indexing second by first's count stays in range.
            Assert.Equal(first.Select(p => (p.Sprite.rect, p.Sprite.pivot, p.Order)), second.Select(p => (p.Sprite.rect, p.Sprite.pivot, p.Order)));
            for (int i = 0; i < first.Count; i++)
                Assert.True(first[i].Sprite.texture.Pixels.AsSpan().SequenceEqual(second[i].Sprite.texture.Pixels), first[i].Sprite.name);
        }
        // The getter's texture sits behind the _MainTex property, while BuildTexture returns one
        // directly.
        foreach (var sky in SkyArt.Names)
            Assert.True(SkyArt.Get(sky).GetTexture("_MainTex")!.Pixels.AsSpan().SequenceEqual(SkyArt.BuildTexture(sky).Pixels), sky);
    }

    [Fact]
    public void Backgrounds_build_to_the_same_bytes_twice()
    {
        var first = BackgroundArt.Parallax;
        var second = BackgroundArt.BuildLayers();
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i].Sprite.texture.Pixels.AsSpan().SequenceEqual(second[i].Sprite.texture.Pixels), first[i].Name);
        // Stills are fetched and built one index at a time, unlike the parallax layers, which come
        // as one list.
        for (int i = 0; i < BackgroundArt.StillCount; i++)
            Assert.True(BackgroundArt.Still(i).texture.Pixels.AsSpan().SequenceEqual(BackgroundArt.BuildStill(i).texture.Pixels), BackgroundArt.StillName(i));
    }

    [Fact]
    public void Sounds_synthesise_to_the_same_samples_twice()
    {
        foreach (var name in SoundBank.Names)
            Assert.True(SoundBank.Get(name).Samples.AsSpan().SequenceEqual(SoundBank.Build(name).Samples), name);
    }
}

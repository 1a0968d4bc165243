using Decant.Host.Rendering;

namespace Decant.EndToEnd.Tests.Host;

/// <summary>The CPU-made mipmaps: Raylib reads the levels back to back, so their sizes and order must be exact.</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(270, 480, 9)]
    [InlineData(1080, 1920, 11)]
    public void Levels_run_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void Each_level_averages_the_one_before_and_a_thin_side_repeats_its_edge()
    {
        // 3 × 2, one channel: the odd column has no right neighbour, so it pairs with itself.
        byte[] pixels = [0, 100, 200, 40, 60, 255];

        var chain = MipChain.Build(pixels, 3, 2, channels: 1);

        // 3 × 2, then 1 × 1 (the average of the left 2 × 2 block), then nothing more: 1 + log2(3) = 2 levels.
        Assert.Equal(2, MipChain.LevelCount(3, 2));
        Assert.Equal([0, 100, 200, 40, 60, 255, 50], chain);
    }

    [Fact]
    public void Colour_channels_are_averaged_apart()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 0, 255, 255, 255, 0];

        var chain = MipChain.Build(pixels, 2, 2);

        Assert.Equal(20, chain.Length);
        Assert.Equal([128, 128, 128, 128], chain[16..]);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(1, 6)]
    [InlineData(64, 1)]
    public void Each_colour_channel_of_a_level_is_what_the_channel_alone_would_give(int width, int height)
    {
        // Values near 255 in every channel, so a carry from one channel into the next would show.
        var random = new Random(7);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)random.Next(200, 256);

        var chain = MipChain.Build(rgba, width, height);

        for (int channel = 0; channel < 4; channel++)
        {
            var alone = MipChain.Build(rgba.Where((_, i) => i % 4 == channel).ToArray(), width, height, channels: 1);
            Assert.Equal(alone, chain.Where((_, i) => i % 4 == channel).ToArray());
        }
    }
}

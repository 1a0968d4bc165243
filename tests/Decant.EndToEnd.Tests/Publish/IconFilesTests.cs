/*
 * Reads the checked-in icon files back and compares each picture in them with the art painted at
 * the same size. The PNG file goes straight to the decoder, while the two container formats are
 * walked by hand, little-endian for Windows and big-endian for the Mac, and each image cut out is
 * turned into top-down RGBA before its pixels are compared. Both walks also collect what they met,
 * so a final list check catches a missing, extra or reordered image.
 */
using System.Buffers.Binary;
using System.Text;
using Decant.EndToEnd.Tests.Support;

namespace Decant.EndToEnd.Tests.Publish;

/// <summary>
/// The icon files kept beside the publish settings are what the game's art paints today, at the sizes each system
/// looks for: changed art with stale files fails here (write them again with tools/IconForge).
/// </summary>
public sealed class IconFilesTests
{
    private static string Packaging => Path.Combine(PublishedGame.RepositoryRoot, "src", "Decant", "Packaging");

    [Fact]
    public void The_desktop_entry_icon_is_the_art_at_256_pixels()
    {
        var png = PngImage.Load(Path.Combine(Packaging, "decant.png"));
        Assert.Equal((256, 256), (png.Width, png.Height));
        IconPixels.AssertArt(256, png.Pixels, "decant.png");
    }

    [Fact]
    public void The_windows_icon_holds_the_art_from_16_to_64_pixels_as_bitmaps_and_at_256_as_a_png()
    {
        var ico = File.ReadAllBytes(Path.Combine(Packaging, "decant.ico"));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so 0 stands for it; the height byte is compared raw, 0
            // with 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            // The entry gives the image's length at byte 8 and its offset from the start of the
            // file at byte 12.
            var image = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..])).ToArray();
            byte[] rgba = size == 256 ? PngImage.Decode(image, "decant.ico at 256").Pixels : Bitmap(image, size);
            IconPixels.AssertArt(size, rgba, $"decant.ico at {size}");
            sizes.Add(size);
        }
        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);
    }

    [Fact]
    public void The_mac_icon_holds_the_art_from_16_to_512_pixels_each_under_its_type()
    {
        var icns = File.ReadAllBytes(Path.Combine(Packaging, "decant.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // A block's length counts its own 8-byte header, so the picture takes length - 8 bytes and
        // the next block starts at at + length.
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var png = PngImage.Decode(icns[(at + 8)..(at + length)], $"decant.icns {type}");
            Assert.Equal(png.Width, png.Height);
            Assert.Equal(SizeOf(type), png.Width);
            IconPixels.AssertArt(png.Width, png.Pixels, $"decant.icns {type}");
            types.Add(type);
            at += length;
        }
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }

    private static int SizeOf(string type) => type switch
    {
        "icp4" => 16, "icp5" => 32, "icp6" => 64, "ic07" => 128, "ic08" => 256, "ic09" => 512,
        _ => throw new InvalidDataException($"unexpected icon type {type}"),
    };

    // An icon bitmap: a 40-byte header giving twice the height, BGRA rows bottom-up, then the 1-bit mask.
    private static byte[] Bitmap(byte[] dib, int size)
    {
        // The doubled height counts the mask as well, so a 16-pixel image declares 32. The mask is
        // not read: transparency comes from each pixel's fourth byte.
        Assert.Equal((40, size, size * 2, 32), (BinaryPrimitives.ReadInt32LittleEndian(dib), BinaryPrimitives.ReadInt32LittleEndian(dib.AsSpan(4)),
            BinaryPrimitives.ReadInt32LittleEndian(dib.AsSpan(8)), (int)BinaryPrimitives.ReadUInt16LittleEndian(dib.AsSpan(14))));
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Flips the rows: at size 16 the top-left pixel is read from byte 40 + 15 * 16 * 4
                // = 1000 and written to byte 0.
                int s = 40 + ((size - 1 - y) * size + x) * 4, d = (y * size + x) * 4;
                (rgba[d], rgba[d + 1], rgba[d + 2], rgba[d + 3]) = (dib[s + 2], dib[s + 1], dib[s], dib[s + 3]);
            }
        return rgba;
    }
}

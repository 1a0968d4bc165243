/*
 * Encodes one icon with PngWriter and takes the result apart again by hand: signature, chunk walk
 * with checksums, then decompression of the collected IDAT data and a row-by-row comparison with
 * the texture's pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

public class PngWriterTests
{
    [Fact]
    public void A_png_holds_valid_chunks_and_inflates_back_to_the_pixels()
    {
        var tex = UiSprites.Get("icon_coin").texture;
        var png = PngWriter.Encode(tex);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var idat = new MemoryStream();
        var types = new List<string>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, so the step is 12
        // + len: a 13-byte IHDR at 8 puts the next chunk at 33.
        for (int at = 8; at < png.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The CRC covers type and data but not the length field.
            Assert.Equal(PngWriter.Crc32(png.AsSpan(at + 4, len + 4)), crc);
            if (type == "IHDR")
            {
                Assert.Equal(tex.width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 8)));
                Assert.Equal(tex.height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 12)));
            }
            if (type == "IDAT") idat.Write(png, at + 8, len);
            types.Add(type);
            at += 12 + len;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);

        // Writing left the position at the end, where the decompressor would find nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = tex.width * 4 + 1;
        Assert.Equal(stride * tex.height, rows.Length);
        for (int y = 0; y < tex.height; y++)
        {
            // Filter type 0 stores the row's bytes unchanged, which is what allows the direct
            // comparison.
            Assert.Equal(0, rows[y * stride]);
            Assert.True(rows.AsSpan(y * stride + 1, tex.width * 4).SequenceEqual(tex.Pixels.AsSpan(y * tex.width * 4, tex.width * 4)));
        }
    }
}

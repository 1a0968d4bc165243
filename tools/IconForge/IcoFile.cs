using System.Buffers.Binary;
using Decant.Game.Art;

namespace IconForge;

/// <summary>
/// A Windows .ico: 32-bit BGRA bitmaps for the small sizes, which every part of Windows reads, and a PNG for
/// 256 pixels, where a bitmap would be a quarter of a megabyte.
/// </summary>
public static class IcoFile
{
    private const int PngFrom = 256;

    public static byte[] Encode(IReadOnlyList<int> sizes, Func<int, byte[]> rgba)
    {
        var images = sizes.Select(s => s >= PngFrom ? PngWriter.Encode(rgba(s), s, s) : Bitmap(rgba(s), s)).ToList();
        using var ico = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);  // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)sizes.Count);
        ico.Write(header);
        int offset = 6 + 16 * sizes.Count;
        Span<byte> entry = stackalloc byte[16];
        for (int i = 0; i < sizes.Count; i++)
        {
            entry.Clear();
            entry[0] = entry[1] = (byte)(sizes[i] >= 256 ? 0 : sizes[i]);  // 0 means 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);      // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);     // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            ico.Write(entry);
            offset += images[i].Length;
        }
        foreach (var image in images) ico.Write(image);
        return ico.ToArray();
    }

    // A DIB as icons hold it: the header says twice the height (colour rows, then the 1-bit mask), rows bottom-up.
    private static byte[] Bitmap(byte[] rgba, int size)
    {
        int maskStride = (size + 31) / 32 * 4;
        var dib = new byte[40 + size * size * 4 + maskStride * size];
        BinaryPrimitives.WriteInt32LittleEndian(dib, 40);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(4), size);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(8), size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(dib.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(dib.AsSpan(14), 32);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(20), dib.Length - 40);
        int colours = 40, mask = 40 + size * size * 4;
        for (int row = 0; row < size; row++)
        {
            int y = size - 1 - row;
            for (int x = 0; x < size; x++)
            {
                int s = (y * size + x) * 4, d = colours + (row * size + x) * 4;
                (dib[d], dib[d + 1], dib[d + 2], dib[d + 3]) = (rgba[s + 2], rgba[s + 1], rgba[s], rgba[s + 3]);
                if (rgba[s + 3] == 0) dib[mask + row * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
            }
        }
        return dib;
    }
}

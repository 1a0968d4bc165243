using System.Buffers.Binary;

namespace Decant.Host.Text;

/// <summary>
/// Vertical metrics from a TrueType file. Raylib sizes glyphs by ascent-to-descent height, the game
/// sizes text by the em, so the renderer scales by <see cref="PixelHeightPerEm"/>.
/// </summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Raylib's font size for one em of text.</summary>
    public float PixelHeightPerEm => (float)(Ascender - Descender) / UnitsPerEm;

    /// <summary>The distance between baselines for one em of text.</summary>
    public float LineHeightPerEm => (float)(Ascender - Descender + LineGap) / UnitsPerEm;

    public static FontMetrics Read(ReadOnlySpan<byte> ttf)
    {
        var head = Table(ttf, "head");
        var hhea = Table(ttf, "hhea");
        return new FontMetrics(
            BinaryPrimitives.ReadUInt16BigEndian(head[18..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[8..]));
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> ttf, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttf[4..]);
        for (int i = 0; i < tables; i++)
        {
            var record = ttf.Slice(12 + i * 16, 16);
            if (record[0] != tag[0] || record[1] != tag[1] || record[2] != tag[2] || record[3] != tag[3]) continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return ttf.Slice(offset, length);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }
}

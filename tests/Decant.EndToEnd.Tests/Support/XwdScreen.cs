using System.Buffers.Binary;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// A look at Xvfb's screen through the XWD file it keeps with <c>-fbdir</c>: a header of big-endian words,
/// a colour map, then rows of 32-bit pixels in the server's byte order.
/// </summary>
public sealed class XwdScreen
{
    private readonly byte[] _data;
    private readonly int _start;
    private readonly int _stride;
    private readonly bool _littleEndian;

    private XwdScreen(byte[] data)
    {
        uint Word(int i) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i * 4));
        if (Word(11) != 32) throw new NotSupportedException($"an XWD screen of {Word(11)} bits per pixel");
        Width = (int)Word(4);
        Height = (int)Word(5);
        _littleEndian = Word(7) == 0;
        _stride = (int)Word(12);
        _start = (int)Word(0) + (int)Word(19) * 12;
        _data = data;
    }

    public int Width { get; }
    public int Height { get; }

    public static XwdScreen Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return new XwdScreen(copy.ToArray());
    }

    public uint Rgb(int x, int y)
    {
        var pixel = _data.AsSpan(_start + y * _stride + x * 4, 4);
        return (_littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(pixel) : BinaryPrimitives.ReadUInt32BigEndian(pixel)) & 0xFFFFFF;
    }

    /// <summary>The share of the pixels of a rectangle within <paramref name="tolerance"/> of a colour.</summary>
    public double ShareNear(uint rgb, int left, int top, int width, int height, int tolerance = 24)
    {
        int near = 0, all = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                uint p = Rgb(x, y);
                all++;
                if (Math.Abs((int)(p >> 16) - (int)(rgb >> 16)) + Math.Abs((int)(p >> 8 & 0xFF) - (int)(rgb >> 8 & 0xFF)) + Math.Abs((int)(p & 0xFF) - (int)(rgb & 0xFF)) < tolerance)
                    near++;
            }
        return all == 0 ? 0 : (double)near / all;
    }
}

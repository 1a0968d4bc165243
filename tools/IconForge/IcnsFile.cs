using System.Buffers.Binary;
using System.Text;
using Decant.Game.Art;

namespace IconForge;

/// <summary>A macOS .icns: one PNG per size, each under the type code that names its size.</summary>
public static class IcnsFile
{
    private static readonly Dictionary<int, string> Types = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static byte[] Encode(IReadOnlyList<int> sizes, Func<int, byte[]> rgba)
    {
        using var body = new MemoryStream();
        foreach (int size in sizes)
        {
            if (!Types.TryGetValue(size, out var type)) throw new ArgumentException($"an .icns file has no slot for {size} pixels", nameof(sizes));
            Chunk(body, type, PngWriter.Encode(rgba(size), size, size));
        }
        using var icns = new MemoryStream();
        Chunk(icns, "icns", body.ToArray());
        return icns.ToArray();
    }

    // A type code and a big-endian length that counts its own eight bytes.
    private static void Chunk(Stream to, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length + 8);
        to.Write(Encoding.ASCII.GetBytes(type));
        to.Write(length);
        to.Write(data);
    }
}

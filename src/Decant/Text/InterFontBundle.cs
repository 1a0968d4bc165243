using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Decant.Host.Text;

/// <summary>
/// The Inter font files, read out of the font package's assembly that the game embeds. The
/// assembly is only parsed as metadata, never loaded, so none of its code can run.
/// </summary>
public static class InterFontBundle
{
    public const string EmbeddedName = "Decant.Fonts.Inter.dll";
    public const string RegularPath = "/Assets/Inter-Regular.ttf";
    public const string BoldPath = "/Assets/Inter-Bold.ttf";
    private const string BundleResource = "!AvaloniaResources";

    /// <summary>The package version the build pinned, recorded in this assembly's metadata.</summary>
    public static string PinnedVersion =>
        typeof(InterFontBundle).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "InterFontVersion")?.Value
        ?? throw new InvalidOperationException("The build did not record the Inter font package version.");

    public static byte[] ReadEmbeddedAssembly()
    {
        using var stream = typeof(InterFontBundle).Assembly.GetManifestResourceStream(EmbeddedName)
            ?? throw new InvalidOperationException($"The font resource {EmbeddedName} is missing from the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The version of the embedded font assembly, as its metadata states it.</summary>
    public static Version EmbeddedVersion()
    {
        using var pe = new PEReader(new MemoryStream(ReadEmbeddedAssembly()));
        return pe.GetMetadataReader().GetAssemblyDefinition().Version;
    }

    /// <summary>Every file in the bundle by path, for example "/Assets/Inter-Bold.ttf".</summary>
    public static IReadOnlyDictionary<string, byte[]> ReadFiles() => ReadFiles(ReadBundle(ReadEmbeddedAssembly()));

    public static byte[] ReadFile(string path) =>
        ReadFiles().TryGetValue(path, out var data) ? data : throw new InvalidOperationException($"The font bundle has no {path}.");

    internal static byte[] ReadBundle(byte[] assembly)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
        var metadata = pe.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != BundleResource) continue;
            var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory
                ?? throw new InvalidDataException("The font assembly has no managed resources.");
            var reader = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
            reader.Offset = checked((int)resource.Offset);
            int length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        throw new InvalidDataException($"The font assembly has no {BundleResource} resource.");
    }

    /// <summary>Index: int32 length, then int32 version, int32 count, (string path, int32 offset, int32 size) entries; data follows the index.</summary>
    internal static Dictionary<string, byte[]> ReadFiles(byte[] bundle)
    {
        using var reader = new BinaryReader(new MemoryStream(bundle));
        int indexLength = reader.ReadInt32();
        _ = reader.ReadInt32();
        int count = reader.ReadInt32();
        int dataStart = 4 + indexLength;
        var files = new Dictionary<string, byte[]>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string path = reader.ReadString();
            int offset = reader.ReadInt32();
            int size = reader.ReadInt32();
            if (offset < 0 || size < 0 || dataStart + (long)offset + size > bundle.Length)
                throw new InvalidDataException($"The font bundle entry {path} points outside the bundle.");
            files[path] = bundle.AsSpan(dataStart + offset, size).ToArray();
        }
        return files;
    }
}

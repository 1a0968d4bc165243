using Decant.Game.Art;
using IconForge;

// Writes the game's icon files from its own art: decant.ico (Windows executable), decant.icns (macOS bundle)
// and decant.png (Linux desktop entry). Run from the repository root after the icon's art changes.
string outDir = args is ["--out", var dir] ? dir : Path.Combine("src", "Decant", "Packaging");
if (args.Length > 0 && args is not ["--out", _])
{
    Console.Error.WriteLine("usage: dotnet run --project tools/IconForge [-- --out DIR]");
    return 2;
}
Directory.CreateDirectory(outDir);
int[] sizes = [.. IconSizes.Windows.Union(IconSizes.Mac).Append(IconSizes.Linux).Distinct()];
var painted = sizes.Zip(AppIconArt.Rgba(sizes)).ToDictionary(p => p.First, p => p.Second);
byte[] Rgba(int size) => painted[size];

File.WriteAllBytes(Path.Combine(outDir, "decant.ico"), IcoFile.Encode(IconSizes.Windows, Rgba));
File.WriteAllBytes(Path.Combine(outDir, "decant.icns"), IcnsFile.Encode(IconSizes.Mac, Rgba));
File.WriteAllBytes(Path.Combine(outDir, "decant.png"), PngWriter.Encode(Rgba(IconSizes.Linux), IconSizes.Linux, IconSizes.Linux));
Console.WriteLine($"Wrote decant.ico, decant.icns and decant.png to {outDir}");
return 0;

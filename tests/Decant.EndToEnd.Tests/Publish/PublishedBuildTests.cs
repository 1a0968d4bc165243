using Decant.EndToEnd.Tests.Support;
using Decant.Game.Shell;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Publish;

/// <summary>
/// The download a Linux player gets: published once with the shipping profile, unpacked from its archive and run
/// through a link from elsewhere, on its own runtime, so a broken publish fails here and not on a player's machine.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PublishedBuildTests : IClassFixture<PublishedGame>, IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private readonly PublishedGame _build;
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-published-").FullName;

    public PublishedBuildTests(PublishedGame build) => _build = build;

    /// <summary>Each test starts here: the Linux build runs only on Linux, and a failed publish fails every test with its output.</summary>
    private void RequireBuild()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "SKIP: the Linux build runs on Linux only.");
        _build.AssertMade();
    }

    [SkippableFact]
    public void The_folder_holds_the_game_its_linux_libraries_every_content_file_and_the_font_licence_and_nothing_else()
    {
        RequireBuild();
        var files = Directory.EnumerateFiles(_build.Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_build.Folder, f)).ToHashSet();

        // Every content file by its place under content/, byte for byte, and no other.
        string content = Path.Combine(PublishedGame.RepositoryRoot, "content");
        var authored = Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(f => Path.Combine("content", Path.GetRelativePath(content, f))).ToHashSet();
        Assert.Equal(authored.Order(), files.Where(f => f.StartsWith("content/", StringComparison.Ordinal)).Order());
        foreach (string f in authored)
            Assert.True(File.ReadAllBytes(Path.Combine(PublishedGame.RepositoryRoot, f)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(_build.Folder, f))), $"{f} differs from the authored file");
        Assert.Equal(File.ReadAllText(Path.Combine(PublishedGame.RepositoryRoot, "src", "Decant", "Fonts", "OFL.txt")),
            File.ReadAllText(Path.Combine(_build.Folder, "Fonts", "OFL.txt")));

        // The desktop entry starts the game by the name the README links it as, with the icon beside it.
        var entry = File.ReadAllLines(Path.Combine(_build.Folder, "decant.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Exec=decant", entry);
        Assert.Contains("Icon=decant", entry);
        Assert.Contains("StartupWMClass=" + RaylibHost.Title, entry);
        Assert.Equal(File.ReadAllBytes(Path.Combine(PublishedGame.RepositoryRoot, "src", "Decant", "Packaging", "decant.png")),
            File.ReadAllBytes(Path.Combine(_build.Folder, "decant.png")));

        // Native code for this platform only: 64-bit x86 ELF libraries, none of another system's.
        var natives = files.Where(f => f.EndsWith(".so", StringComparison.Ordinal)).ToList();
        Assert.Contains("libe_sqlite3.so", natives);
        Assert.Contains("libraylib.so", natives);
        Assert.Contains("libcoreclr.so", natives);
        foreach (string so in natives) Assert.True(IsElfX64(Path.Combine(_build.Folder, so)), $"{so} is not a 64-bit x86 ELF library");
        Assert.DoesNotContain(files, f => f.StartsWith("runtimes/", StringComparison.Ordinal)
            || f.EndsWith(".dylib", StringComparison.Ordinal) || f.EndsWith(".exe", StringComparison.Ordinal)
            || f.EndsWith(".pdb", StringComparison.Ordinal) || f is "e_sqlite3.dll" or "raylib.dll");
        Assert.All(files.Where(f => !f.StartsWith("content/", StringComparison.Ordinal) && !f.StartsWith("Fonts/", StringComparison.Ordinal)),
            f => Assert.DoesNotContain('/', f));

        // Self-contained: the runtime travels with the game, and the game can be started as it was unpacked.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(_build.Folder, "Decant.runtimeconfig.json")));
        Assert.True(File.GetUnixFileMode(_build.Executable).HasFlag(UnixFileMode.UserExecute), "the unpacked game is not executable");
    }

    [SkippableFact]
    public void Runs_from_the_unpacked_archive_through_a_link_on_its_own_runtime_and_draws_the_home_screen()
    {
        RequireBuild();
        using var display = WindowTest.Display();
        string link = Path.Combine(Directory.CreateDirectory(Path.Combine(_dir, "bin")).FullName, "decant");
        File.CreateSymbolicLink(link, _build.Executable);
        string shot = Path.Combine(_dir, "shot.png");
        string data = Path.Combine(_dir, "data");
        string trace = Path.Combine(_dir, "host-trace.txt");
        var env = display.GameEnvironment(_dir);
        // No installed .NET may help: a bogus root, and the host's own account of where its runtime came from.
        env["DOTNET_ROOT"] = Path.Combine(_dir, "no-dotnet");
        env["COREHOST_TRACE"] = "1";
        env["COREHOST_TRACEFILE"] = trace;

        var result = GameProcess.RunProgram(link, ["--data-dir", data, "--open", "home", "--screenshot", shot, "--frames", "30"],
            env, GameProcess.HangLimit, workingDirectory: _dir);

        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
        string host = File.ReadAllText(trace);
        Assert.Contains("Executing as a self-contained app", host);
        Assert.Contains($"CoreCLR path = '{_build.Folder}/libcoreclr.so'", host);
        var png = PngImage.Load(shot);
        Assert.Equal((RaylibHost.WindowWidth, RaylibHost.WindowHeight), (png.Width, png.Height));
        int colours = png.DistinctColours();
        Assert.True(colours > 200, $"only {colours} distinct colours: the frame is close to blank");
        Assert.Contains($"[INFO] Decant {GameVersion.Text} starting;", File.ReadLines(Path.Combine(data, HostLog.FileName)).First());
    }

    [SkippableFact]
    public void Version_prints_the_version_and_exits_without_a_display_while_a_game_holds_the_data_folder()
    {
        RequireBuild();
        string data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        Assert.True(DataFolderLock.TryAcquire(data, out var held));
        using (held)
        {
            var result = GameProcess.RunProgram(_build.Executable, ["--data-dir", data, "--version"], NoDisplay, GameProcess.HangLimit);

            Assert.Equal(ExitCodes.Ok, result.ExitCode);
            Assert.Equal($"Decant {ProjectVersion()}", result.StandardOutput.Trim());
            Assert.Equal("", result.StandardError);
        }
        Assert.Equal([DataFolderLock.FileName], Directory.EnumerateFileSystemEntries(data).Select(Path.GetFileName));
    }

    private static string ProjectVersion() =>
        System.Text.RegularExpressions.Regex.Match(File.ReadAllText(Path.Combine(PublishedGame.RepositoryRoot, "Directory.Build.props")),
            "<Version>([^<]+)</Version>").Groups[1].Value;

    private static bool IsElfX64(string path)
    {
        var head = new byte[20];
        using (var f = File.OpenRead(path)) f.ReadExactly(head);
        const byte Elf64 = 2, LittleEndian = 1, X86_64 = 0x3E;
        return head is [0x7F, (byte)'E', (byte)'L', (byte)'F', Elf64, LittleEndian, ..] && head[18] == X86_64 && head[19] == 0;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}

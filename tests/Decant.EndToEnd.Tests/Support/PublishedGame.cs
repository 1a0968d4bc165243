using System.Collections;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// The player's Linux build, made once for the tests that share it: published with the shipping profile into a
/// folder of its own (with its own build and intermediate folders, so the developer's build is left alone), then
/// unpacked from its archive the way a player would.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    public const string Profile = "linux-x64";

    // A bound on a hung build, not a measure of speed: a cold publish trims and precompiles the whole runtime.
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(15);

    public PublishedGame()
    {
        Root = Directory.CreateTempSubdirectory("decant-publish-").FullName;
        Archive = Path.Combine(Root, $"Decant-{Decant.Game.Shell.GameVersion.Text}-{Profile}.tar.gz");
        if (!OperatingSystem.IsLinux()) return;
        var env = Environment.GetEnvironmentVariables().Cast<DictionaryEntry>()
            .Where(e => ((string)e.Key).StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(e => (string)e.Key, _ => (string?)null);
        // The test run's own MSBuild settings would steer this build; no build server outlives it.
        Publish = GameProcess.RunProgram("dotnet",
            ["publish", Path.Combine(RepositoryRoot, "src", "Decant"), $"-p:PublishProfile={Profile}",
             "-o", Path.Combine(Root, "publish", "Decant"), $"-p:DecantArchiveDir={Root}/",
             "--artifacts-path", Path.Combine(Root, "build"), "-nodeReuse:false", "-p:UseSharedCompilation=false"],
            env, PublishLimit);
        if (Publish.ExitCode == 0 && File.Exists(Archive))
        {
            Directory.CreateDirectory(Path.Combine(Root, "unpacked"));
            Unpack = GameProcess.RunProgram("tar", ["-xzf", Archive, "-C", Path.Combine(Root, "unpacked")], new Dictionary<string, string?>(), PublishLimit);
        }
    }

    public string Root { get; }
    public GameProcess.Result? Publish { get; }
    public GameProcess.Result? Unpack { get; }
    public string Archive { get; }

    /// <summary>The game's folder as the archive unpacks it.</summary>
    public string Folder => Path.Combine(Root, "unpacked", "Decant");

    public string Executable => Path.Combine(Folder, "Decant");

    /// <summary>Fails the calling test with what went wrong when the build or its archive did not come out.</summary>
    public void AssertMade()
    {
        Assert.NotNull(Publish);
        Assert.True(Publish.ExitCode == 0, $"dotnet publish failed ({Publish.ExitCode}):\n{Publish.StandardOutput}\n{Publish.StandardError}");
        Assert.True(File.Exists(Archive), $"no archive {Archive}:\n{Publish.StandardOutput}");
        Assert.True(Unpack is { ExitCode: 0 }, $"the archive did not unpack: {Unpack?.StandardError}");
    }

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    private static string FindRepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Decant.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Decant.sln above the test assembly");
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

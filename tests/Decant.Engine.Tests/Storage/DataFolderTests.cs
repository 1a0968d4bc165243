/*
 * Checks how DataFolder.Resolve turns command-line arguments into a data folder, both as two
 * arguments and as one joined by an equals sign. Each test gets its own temp root, deleted
 * afterwards.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("decant-folder-").FullName;

    [Theory]
    [InlineData("--data-dir", "{0}")]
    [InlineData("--data-dir={0}")]
    [InlineData("--fullscreen", "--data-dir", "{0}", "--mute")]
    public void The_data_dir_option_names_the_folder_and_it_is_created(params string[] args)
    {
        // Two missing levels and a space show that parents are created and the path is not split.
        string wanted = Path.Combine(root, "nested", "save here");
        // Attribute arguments must be constants, so {0} stands in until the temp path is known.
        string[] filled = args.Select(a => string.Format(a, wanted)).ToArray();

        string resolved = DataFolder.Resolve(filled, "Game");

        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir", "")]
    public void The_data_dir_option_without_a_folder_is_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args, "Game"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}

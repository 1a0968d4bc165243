using System.Diagnostics.CodeAnalysis;

namespace Decant.Engine;

/// <summary>
/// One game per data folder: an operating-system lock on a file in the folder, held for the whole run.
/// The system drops it when the process ends however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "save.lock";

    // What the lock refusal looks like: EWOULDBLOCK from flock on Linux and macOS, a sharing or lock violation on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream? stream;

    private DataFolderLock(string path, FileStream? stream, string? problem)
    {
        Path = path;
        this.stream = stream;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>Why the folder could not be locked although no other game holds it (a read-only folder); null when it is held.</summary>
    public string? Problem { get; }

    /// <summary>
    /// False when another process holds the folder; it is then left exactly as it was. A lock file that
    /// cannot be made at all does not stop the game: the lock comes back with its <see cref="Problem"/>.
    /// </summary>
    public static bool TryAcquire(string dataFolder, [NotNullWhen(true)] out DataFolderLock? folderLock)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string path = System.IO.Path.Combine(dataFolder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share-mode lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            folderLock = new DataFolderLock(path, stream, null);
            return true;
        }
        catch (IOException e) when (e.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            folderLock = null;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderLock = new DataFolderLock(path, null, e.Message);
            return true;
        }
    }

    public void Dispose() => stream?.Dispose();
}

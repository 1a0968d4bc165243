using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Decant.Engine;

/// <summary>
/// The per-install key that seals protected settings, kept in a file only the player can read. A key file
/// that is there but cannot be read is never replaced: the session runs on a throwaway key that seals
/// nothing to disk, so the progress sealed under the real key is all there once the file reads again.
/// </summary>
internal sealed class InstallKey
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // EEXIST, the same on Linux and macOS.
    private const int AlreadyExists = 17;

    private InstallKey(byte[] bytes, bool persistent, bool isNew, string? keptAt)
    {
        Bytes = bytes;
        IsPersistent = persistent;
        IsNew = isNew;
        KeptAt = keptAt;
    }

    public byte[] Bytes { get; }

    /// <summary>False when the key file cannot be read or written: protected values must stay in memory this session.</summary>
    public bool IsPersistent { get; }

    /// <summary>True when the key was made this session, so nothing sealed before it will open.</summary>
    public bool IsNew { get; }

    /// <summary>Where a damaged key file was moved to.</summary>
    public string? KeptAt { get; }

    public static InstallKey LoadOrCreate(string path, Action<LogLevel, string> log, TimeProvider time)
    {
        byte[]? existing;
        try
        {
            existing = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            existing = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log(LogLevel.Warning, $"Settings: the install key {path} is there but cannot be read ({e.Message}); progress is kept in memory only this session, and the save is left as it is.");
            return MemoryOnly();
        }

        if (existing?.Length == ValueSealer.KeySize)
        {
            TightenPermissions(path, log);
            return new InstallKey(existing, persistent: true, isNew: false, keptAt: null);
        }

        try
        {
            string? keptAt = null;
            if (existing is not null)
            {
                keptAt = DamagedFile.MoveAside(path, time);
                log(LogLevel.Warning, $"Settings: install key {path} is {existing.Length} bytes, not {ValueSealer.KeySize}; moved it to {keptAt} and made a new one. Protected settings sealed under it will read as missing.");
            }
            else
            {
                log(LogLevel.Info, $"Settings: no install key at {path}; made a new one.");
            }
            return new InstallKey(Create(path), persistent: true, isNew: true, keptAt);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log(LogLevel.Warning, $"Settings: cannot write the install key {path} ({e.Message}); progress is kept in memory only this session.");
            return MemoryOnly();
        }
    }

    private static InstallKey MemoryOnly() =>
        new(RandomNumberGenerator.GetBytes(ValueSealer.KeySize), persistent: false, isNew: false, keptAt: null);

    /// <summary>
    /// Writes a key under a name of its own and links it into place only if no key is there yet, so two
    /// first starts at once end with one whole key, which both use.
    /// </summary>
    private static byte[] Create(string path)
    {
        byte[] key = RandomNumberGenerator.GetBytes(ValueSealer.KeySize);
        string temp = $"{path}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(6))}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Created owner-only from the first byte rather than chmod-ed afterwards, so it is never readable by others.
        // On Windows the per-user application data folder's ACL already does this.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(key);
                stream.Flush(flushToDisk: true);
            }
            if (Publish(temp, path))
                return key;
            // Another start got there first; its key is whole, because it too was written before it was put in place.
            byte[] theirs = File.ReadAllBytes(path);
            if (theirs.Length != ValueSealer.KeySize)
                throw new IOException($"the install key {path} made by another start is {theirs.Length} bytes");
            return theirs;
        }
        finally
        {
            File.Delete(temp);
        }
    }

    /// <summary>
    /// Puts the written key in place unless a key is there already; false when one is. A hard link is the one
    /// step that does both at once on Unix (a move checks, then renames, and two starts can both pass the check).
    /// </summary>
    private static bool Publish(string temp, string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            if (Link(temp, path) == 0)
                return true;
            int error = Marshal.GetLastPInvokeError();
            if (error == AlreadyExists)
                return false;
            // A file system without hard links (a memory stick) falls back to the move below; on Windows the move
            // itself refuses an existing target in one step.
        }
        try
        {
            File.Move(temp, path, overwrite: false);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string created);

    private static void TightenPermissions(string path, Action<LogLevel, string> log)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            UnixFileMode mode = File.GetUnixFileMode(path);
            if ((mode & ~OwnerOnly) == 0)
                return;
            File.SetUnixFileMode(path, OwnerOnly);
            log(LogLevel.Info, $"Settings: install key {path} was readable by others ({mode}); made it owner-only.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A key we can read but not chmod (another owner's file) still opens the save; refusing it would cost the progress.
            log(LogLevel.Warning, $"Settings: install key {path} is readable by others and could not be made owner-only ({e.Message}).");
        }
    }
}

using System.Security.Cryptography;

namespace Decant.Engine;

/// <summary>The per-install key that seals protected settings, kept in a file only the player can read.</summary>
internal static class InstallKey
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static byte[] LoadOrCreate(string path, Action<string> log, TimeProvider time)
    {
        try
        {
            if (File.Exists(path))
            {
                byte[] key = File.ReadAllBytes(path);
                if (key.Length == ValueSealer.KeySize)
                {
                    TightenPermissions(path, log);
                    return key;
                }
                string aside = DamagedFile.MoveAside(path, time);
                log($"Settings: install key {path} is {key.Length} bytes, not {ValueSealer.KeySize}; moved it to {aside} and made a new one. Protected settings sealed under it will read as missing.");
            }
            else
            {
                log($"Settings: no install key at {path}; made a new one.");
            }
            return Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Settings: cannot read or write the install key {path} ({e.Message}); protected settings written this session will not open next time.");
            return RandomNumberGenerator.GetBytes(ValueSealer.KeySize);
        }
    }

    private static byte[] Create(string path)
    {
        byte[] key = RandomNumberGenerator.GetBytes(ValueSealer.KeySize);
        string temp = path + ".tmp";
        File.Delete(temp);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Created owner-only from the first byte rather than chmod-ed afterwards, so it is never readable by others.
        // On Windows the per-user application data folder's ACL already does this.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temp, options))
        {
            stream.Write(key);
            stream.Flush(flushToDisk: true);
        }
        // Written aside and renamed in, so a crash mid-write cannot leave a short key behind.
        File.Move(temp, path);
        return key;
    }

    private static void TightenPermissions(string path, Action<string> log)
    {
        if (OperatingSystem.IsWindows())
            return;
        UnixFileMode mode = File.GetUnixFileMode(path);
        if ((mode & ~OwnerOnly) == 0)
            return;
        File.SetUnixFileMode(path, OwnerOnly);
        log($"Settings: install key {path} was readable by others ({mode}); made it owner-only.");
    }
}

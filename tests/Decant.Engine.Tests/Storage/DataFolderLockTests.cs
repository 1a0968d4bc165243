/*
 * Checks that one process at a time can hold a data folder. A child process started through Probe
 * takes the lock and reports on its standard output, while the test tries
 * DataFolderLock.TryAcquire on the same folder from this process, then the roles are swapped.
 * Snapshot compares the folder's files around the refusal.
 */
using System.Diagnostics;
using Decant.StoreCrashProbe;

namespace Decant.Engine.Tests.Storage;

/// <summary>One game per data folder, with a real second process holding the folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly SaveFolder folder = new();

    [Fact]
    public async Task A_folder_held_by_another_process_is_refused_untouched_and_freed_when_that_process_dies()
    {
        using (var save = folder.Open())
            save.Protected.SetInt("coins", 100);
        using var holder = Process.Start(Probe.Command(CrashProbe.Hold, folder.Path))!;
        // Waiting for this line proves the child already holds the folder; without it the test
        // could take the lock first.
        Assert.Equal("locked", await holder.StandardOutput.ReadLineAsync());
        var before = Snapshot();

        Assert.False(DataFolderLock.TryAcquire(folder.Path, out var refused));
        Assert.Null(refused);
        Assert.Equal(before, Snapshot());
        Assert.False(holder.HasExited);

        // Killed outright, as a crash would end it: the system drops the lock with the process.
        holder.Kill();
        // Kill can return before the process is gone, so the lock is tried again only after the
        // exit.
        await holder.WaitForExitAsync();
        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var taken));
        using (taken)
        {
            Assert.Null(taken.Problem);
            using var probe = Process.Start(Probe.Command(CrashProbe.Hold, folder.Path))!;
            Assert.Equal("refused", await probe.StandardOutput.ReadLineAsync());
            await probe.WaitForExitAsync();
        }
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_lets_the_game_start_and_says_why()
    {
        // A directory under the lock file's name keeps a file from being created there.
        Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, DataFolderLock.FileName));

        Assert.True(DataFolderLock.TryAcquire(folder.Path, out var unguarded));
        using (unguarded)
            Assert.NotNull(unguarded.Problem);
    }

    private Dictionary<string, (long Length, DateTime Written)> Snapshot() =>
        Directory.GetFiles(folder.Path).ToDictionary(f => f, f => (new FileInfo(f).Length, File.GetLastWriteTimeUtc(f)));

    public void Dispose() => folder.Dispose();
}

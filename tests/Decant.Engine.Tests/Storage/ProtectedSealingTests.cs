/*
 * Attacks a save on disk and checks what the protected store gives back. Most tests follow one
 * path: write values in a first session, dispose it, change save.db or the key file from outside,
 * clear the log, then open a second session and check values, log lines and notices. Clearing the
 * log matters, because SaveFolder gathers lines from all its sessions and the counts are meant for
 * the last one. The key file tests cover loose permissions, loss, damage, a file that cannot be
 * read and several threads creating it at once.
 */
using System.Text;

namespace Decant.Engine.Tests.Storage;

/// <summary>What the protected store does against a player who edits or damages the save on disk.</summary>
public sealed class ProtectedSealingTests : IDisposable
{
    /// <summary>
    /// Matches the literal store = 1 in the SQL below, where 0 is the plain store; the numbers have
    /// to change together.
    /// </summary>
    private const long ProtectedStore = 1;
    private readonly SaveFolder folder = new();

    [Fact]
    public void Protected_values_never_reach_the_disk_in_clear()
    {
        const string secret = "SECRET-MARKER-5e1f";
        const string plain = "PLAIN-MARKER-77ab";
        using (var save = folder.Open())
        {
            save.Protected.SetString("voucher", secret);
            save.Plain.SetString("hint", plain);
            // Mid-session the write sits in the WAL, so look before and after it is folded into save.db.
            Assert.False(FolderContains(secret));
            // The plain marker is the control: finding it proves the search would also see a
            // protected value written in clear.
            Assert.True(FolderContains(plain));
        }
        Assert.False(FolderContains(secret));
        Assert.True(FolderContains(plain));
    }

    [Fact]
    public void The_key_file_is_readable_by_the_owner_only()
    {
        if (OperatingSystem.IsWindows())
            return;
        using (folder.Open())
        {
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.KeyPath));
        Assert.Equal(32, new FileInfo(folder.KeyPath).Length);
    }

    [Fact]
    public void A_key_file_left_open_to_others_is_tightened_and_still_used()
    {
        if (OperatingSystem.IsWindows())
            return;
        using (var save = folder.Open())
            save.Protected.SetInt("coins", 12);
        File.SetUnixFileMode(folder.KeyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var reopened = folder.Open();
        // The mode is read while the save is still open, so opening alone must have removed the
        // group and other read bits.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.KeyPath));
        Assert.Equal(12, reopened.Protected.GetInt("coins"));
    }

    public static TheoryData<string> Tampers => ["nonce", "ciphertext", "tag", "truncated", "empty", "plain integer"];

    [Theory]
    [MemberData(nameof(Tampers))]
    public void A_tampered_value_reads_as_missing_logs_once_and_spares_the_rest(string tamper)
    {
        using (var save = folder.Open())
        {
            save.Protected.SetInt("coins", 1234);
            save.Protected.SetInt("gems", 99);
        }
        byte[] blob = folder.RawBlob(ProtectedStore, "coins");
        // The blob is laid out as nonce, ciphertext, tag: byte 0 falls in the nonce, byte 12 in
        // the ciphertext and the last byte in the tag. Truncation keeps the first 20 bytes. The
        // plain integer stores the true number unsealed, so a store that accepted it would return
        // 1234 instead of the default -1.
        object altered = tamper switch
        {
            "nonce" => Flip(blob, 0),
            "ciphertext" => Flip(blob, 12),
            "tag" => Flip(blob, blob.Length - 1),
            "truncated" => blob[..20],
            "empty" => Array.Empty<byte>(),
            "plain integer" => 1234L,
            _ => throw new ArgumentOutOfRangeException(nameof(tamper)),
        };
        folder.Raw("UPDATE settings SET value = $v WHERE store = 1 AND key = 'coins'", ("$v", altered));
        folder.Log.Clear();

        using var reopened = folder.Open();
        // Six lookups of the damaged key must leave a single log line, so a game polling a setting
        // does not flood the log.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(-1, reopened.Protected.GetInt("coins", -1));
            Assert.False(reopened.Protected.HasKey("coins"));
        }
        Assert.Equal(1, folder.LogLinesAbout("coins"));
        // With one line about coins and one line in total, reading the intact gems cannot have
        // logged anything.
        Assert.Single(folder.Log);
        Assert.Equal(99, reopened.Protected.GetInt("gems"));
    }

    /// <summary>
    /// Each case moves an intact sealed blob to a place it was not sealed for. The swap goes
    /// through the spare key 'x', because after renaming coins straight to gems both rows would
    /// match the next update. The last argument is the key whose row no longer fits.
    /// </summary>
    [Theory]
    [InlineData("copied onto another key", "UPDATE settings SET value = (SELECT value FROM settings WHERE store = 1 AND key = 'coins') WHERE store = 1 AND key = 'gems'", "gems")]
    [InlineData("swapped between keys", "UPDATE settings SET key = 'x' WHERE store = 1 AND key = 'coins'; UPDATE settings SET key = 'coins' WHERE store = 1 AND key = 'gems'; UPDATE settings SET key = 'gems' WHERE store = 1 AND key = 'x'", "coins")]
    [InlineData("relabelled as a float", "UPDATE settings SET type = 2 WHERE store = 1 AND key = 'coins'", "coins")]
    [InlineData("moved to the plain store", "UPDATE settings SET store = 0 WHERE store = 1 AND key = 'coins'", "coins")]
    public void A_sealed_value_opens_only_under_its_own_key_and_type(string _, string sql, string key)
    {
        using (var save = folder.Open())
        {
            save.Protected.SetInt("coins", 1234);
            save.Protected.SetInt("gems", 5);
        }
        folder.Raw(sql);
        folder.Log.Clear();

        using var reopened = folder.Open();
        Assert.False(reopened.Protected.HasKey(key));
        Assert.False(reopened.Plain.HasKey(key));
        // In the relabelled case the row claims to be a float, so this read would expose the
        // integer's bytes if the type were not bound to the seal.
        Assert.Equal(0f, reopened.Protected.GetFloat(key));
        Assert.Equal(1, folder.LogLinesAbout(key));
    }

    [Fact]
    public void A_lost_key_file_is_replaced_and_the_values_it_sealed_read_as_missing()
    {
        using (var save = folder.Open())
        {
            save.Protected.SetInt("coins", 1234);
            save.Protected.SetString("owned", "hat");
            save.Plain.SetInt("volume", 8);
        }
        File.Delete(folder.KeyPath);
        folder.Log.Clear();

        using (var reopened = folder.Open())
        {
            Assert.False(reopened.Protected.HasKey("coins"));
            Assert.False(reopened.Protected.HasKey("owned"));
            Assert.Equal(8, reopened.Plain.GetInt("volume"));
            Assert.Equal(1, folder.LogLinesAbout("coins"));
            Assert.Equal(1, folder.LogLinesAbout("owned"));
            var notice = Assert.Single(reopened.Notices.All);
            Assert.Equal((SaveTrouble.KeyLost, folder.KeyPath), (notice.Trouble, notice.File));
            // The count covers coins and owned; the plain volume needs no key and is left out.
            Assert.Contains(folder.Warnings, line => line.Contains("2 protected settings", StringComparison.Ordinal));
            reopened.Protected.SetInt("coins", 50);
        }

        using var third = folder.Open();
        // Reading 50 in a third session shows that the replacement key was saved, not just held in
        // memory by the second.
        Assert.Equal(50, third.Protected.GetInt("coins"));
    }

    [Fact]
    public void A_key_file_of_the_wrong_length_is_moved_aside_and_replaced()
    {
        Directory.CreateDirectory(folder.Path);
        File.WriteAllBytes(folder.KeyPath, [1, 2, 3, 4, 5]);
        // The fixed clock makes the suffix of the moved file known in advance: 2025-01-02 03:04:05
        // UTC becomes 20250102T030405Z.
        var time = new FixedTime(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

        using (var save = folder.Open(time))
            save.Protected.SetInt("coins", 77);

        string aside = folder.KeyPath + ".damaged-20250102T030405Z";
        // The damaged bytes must survive unchanged under the new name, since they may be all that
        // is left of the key.
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(aside));
        Assert.Contains(folder.Warnings, line => line.Contains(aside, StringComparison.Ordinal));
        Assert.Equal(32, new FileInfo(folder.KeyPath).Length);
        using var reopened = folder.Open();
        Assert.Equal(77, reopened.Protected.GetInt("coins"));
    }

    [Fact]
    public void A_damaged_key_that_sealed_progress_is_told_with_where_it_is_kept()
    {
        using (var save = folder.Open())
            save.Protected.SetInt("coins", 1234);
        File.WriteAllBytes(folder.KeyPath, [9, 9, 9]);
        var time = new FixedTime(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

        using var reopened = folder.Open(time);

        var notice = Assert.Single(reopened.Notices.All);
        // Here a value had been sealed with the key before the damage, so the player gets a
        // notice, and KeptAt points to the moved file rather than to the new key.
        Assert.Equal((SaveTrouble.KeyLost, folder.KeyPath + ".damaged-20250102T030405Z"), (notice.Trouble, notice.KeptAt));
    }

    /// <summary>
    /// An unreadable key differs from a lost one: its bytes may come back, so replacing it would
    /// cut off values that are still good.
    /// </summary>
    public static TheoryData<string> Unreadable => ["a folder in its place", "no read permission"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_key_file_that_cannot_be_read_never_reseals_progress_and_it_is_all_there_once_it_reads_again(string how)
    {
        // Root reads any file whatever its mode, so that case can only be shown as another user.
        if (how == "no read permission" && (OperatingSystem.IsWindows() || Environment.UserName == "root"))
            return;
        using (var save = folder.Open())
        {
            save.Protected.SetInt("coins", 1234);
            save.Protected.SetString("owned", "hat");
            save.Plain.SetInt("volume", 8);
        }
        // Kept so that Restore can check that the moved key came back byte for byte.
        byte[] key = File.ReadAllBytes(folder.KeyPath);
        MakeUnreadable(how);
        folder.Log.Clear();

        using (var session = folder.Open())
        {
            Assert.False(session.Protected.HasKey("coins"));
            Assert.Equal(8, session.Plain.GetInt("volume"));
            // These protected changes work within the session but must not reach the disk: the
            // later session finds coins at 1234 again, owned still there and no gems. The plain
            // write to volume does persist.
            session.Protected.SetInt("coins", 5);
            session.Protected.SetInt("gems", 3);
            session.Protected.DeleteKey("owned");
            session.Plain.SetInt("volume", 9);
            Assert.Equal(5, session.Protected.GetInt("coins"));
            Assert.Equal((SaveTrouble.KeyUnreadable, folder.KeyPath), (Assert.Single(session.Notices.All).Trouble, session.Notices.All[0].File));
            // Equal lists mean that each line logged in this session was a warning, and the next
            // check allows just one.
            Assert.Equal(folder.Log, folder.Warnings);
            Assert.Single(folder.Warnings);
        }
        // Neither a half-made replacement key nor a moved copy may be left behind.
        Assert.False(Directory.GetFiles(folder.Path, "*.tmp").Any());
        Assert.False(Directory.GetFiles(folder.Path, "*.damaged-*").Any());

        Restore(how, key);
        folder.Log.Clear();
        using var later = folder.Open();
        Assert.Equal(1234, later.Protected.GetInt("coins"));
        Assert.Equal("hat", later.Protected.GetString("owned"));
        Assert.False(later.Protected.HasKey("gems"));
        Assert.Equal(9, later.Plain.GetInt("volume"));
        Assert.Empty(folder.Log);
        Assert.Empty(later.Notices.All);
    }

    /// <summary>
    /// Races eight threads for the first key, in a new folder each round. The 25 rounds give a rare
    /// interleaving more chances to show up.
    /// </summary>
    [Fact]
    public void First_starts_at_once_on_an_empty_folder_make_one_whole_key_that_all_of_them_use()
    {
        const int starts = 8;
        for (int round = 0; round < 25; round++)
        {
            using var empty = new SaveFolder();
            string path = System.IO.Path.Combine(empty.Path, SqliteSettingsDatabase.KeyFileName);
            using var together = new Barrier(starts);
            var keys = new byte[starts][];
            var threads = Enumerable.Range(0, starts).Select(i => new Thread(() =>
            {
                // The barrier releases the threads together; started one by one, the first could
                // finish the key before the others look.
                together.SignalAndWait();
                var key = InstallKey.LoadOrCreate(path, (_, _) => { }, TimeProvider.System);
                Assert.True(key.IsPersistent);
                // Each thread writes its own slot and the array is read after the joins, so no
                // lock is needed.
                keys[i] = key.Bytes;
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());

            // The key must be the sole file left, so losing threads have to clean up whatever they
            // wrote on the way.
            Assert.Equal([SqliteSettingsDatabase.KeyFileName], Directory.GetFiles(empty.Path).Select(System.IO.Path.GetFileName));
            byte[] onDisk = File.ReadAllBytes(path);
            Assert.Equal(ValueSealer.KeySize, onDisk.Length);
            Assert.All(keys, k => Assert.Equal(onDisk, k));
        }
    }

    private void MakeUnreadable(string how)
    {
        if (how == "no read permission" && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder.KeyPath, UnixFileMode.None);
            return;
        }
        // The key is parked beside its old place and a directory takes its name, so opening that
        // path as a file fails.
        File.Move(folder.KeyPath, folder.KeyPath + ".away");
        Directory.CreateDirectory(folder.KeyPath);
    }

    private void Restore(string how, byte[] key)
    {
        if (how == "no read permission" && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder.KeyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return;
        }
        // Without the recursive flag this throws if the directory has contents, so it also shows
        // that nothing was written inside.
        Directory.Delete(folder.KeyPath);
        File.Move(folder.KeyPath + ".away", folder.KeyPath);
        Assert.Equal(key, File.ReadAllBytes(folder.KeyPath));
    }

    private static byte[] Flip(byte[] blob, int index)
    {
        // Flips one bit in a copy, the smallest damage possible, and leaves the caller's blob as
        // it was.
        byte[] copy = (byte[])blob.Clone();
        copy[index] ^= 0x01;
        return copy;
    }

    /// <summary>
    /// Searches the raw bytes of the files directly in the folder, so the database, its WAL and the
    /// key file are covered without knowing their formats.
    /// </summary>
    private bool FolderContains(string text)
    {
        byte[] needle = Encoding.UTF8.GetBytes(text);
        return Directory.GetFiles(folder.Path).Any(path => ReadShared(path).AsSpan().IndexOf(needle) >= 0);
    }

    private static byte[] ReadShared(string path)
    {
        // The save may still be open here, so the stream must allow other handles to write and
        // delete; File.ReadAllBytes shares for reading only and can fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    public void Dispose() => folder.Dispose();
}

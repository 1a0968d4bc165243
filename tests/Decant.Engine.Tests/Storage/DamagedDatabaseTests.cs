/*
 * Covers starting play when the save database is unusable. Damaged data is moved aside under a
 * timestamped name and a fresh save takes its place, while a path that cannot be opened is left
 * alone and settings last for the session only. The tests put the bad content at
 * folder.DatabasePath, open the save, and then check the notices, the warnings and what lies on
 * disk.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class DamagedDatabaseTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of the file set aside predictable; the suffix in Aside spells
    /// out this same moment, so the two must change together.
    /// </summary>
    private static readonly FixedTime Time = new(new DateTimeOffset(2025, 6, 7, 8, 9, 10, TimeSpan.Zero));
    private readonly SaveFolder folder = new();

    private string Aside => folder.DatabasePath + ".damaged-20250607T080910Z";

    public static TheoryData<string> Damages => ["random bytes", "garbage after a SQLite header", "cut in half", "someone else's settings table"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_moved_aside_and_play_starts_on_a_fresh_one(string damage)
    {
        byte[] damaged = Damage(damage);
        // Preparing the damage may open a healthy save first, so earlier log lines are dropped
        // before the part under test.
        folder.Log.Clear();

        using (var save = folder.Open(Time))
        {
            Assert.True(save.IsPersistent);
            var notice = Assert.Single(save.Notices.All);
            Assert.Equal((SaveTrouble.DamagedSaveMovedAside, folder.DatabasePath, Aside), (notice.Trouble, notice.File, notice.KeptAt));
            Assert.False(save.Plain.HasKey("level"));
            save.Plain.SetInt("level", 3);
            save.Protected.SetInt("coins", 40);
        }

        // Byte for byte equality shows that the damaged file was moved without being altered, so
        // its contents can still be examined.
        Assert.Equal(damaged, File.ReadAllBytes(Aside));
        Assert.Single(folder.Warnings, line => line.Contains("damaged", StringComparison.Ordinal) && line.Contains(Aside, StringComparison.Ordinal));
        folder.Log.Clear();
        using var reopened = folder.Open(Time);
        Assert.Equal(3, reopened.Plain.GetInt("level"));
        Assert.Equal(40, reopened.Protected.GetInt("coins"));
        // An empty log on reopening shows that the replacement is a sound save and is not set
        // aside in its turn.
        Assert.Empty(folder.Log);
    }

    [Fact]
    public void The_journal_files_move_aside_with_the_database()
    {
        File.WriteAllBytes(folder.DatabasePath, RandomBytes(4096, seed: 1));
        File.WriteAllBytes(folder.DatabasePath + "-wal", RandomBytes(4096, seed: 2));

        // Opening is enough to set off the move, so the block has nothing to do.
        using (folder.Open(Time))
        {
        }

        Assert.Equal(RandomBytes(4096, seed: 2), File.ReadAllBytes(Aside + "-wal"));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_the_first_one_aside()
    {
        File.WriteAllBytes(folder.DatabasePath, RandomBytes(4096, seed: 1));
        using (folder.Open(Time))
        {
        }
        // Overwrites the fresh save made by the first opening. The clock has not moved, so the
        // second file would get the same name, and it receives "-2" instead of replacing the
        // first.
        File.WriteAllBytes(folder.DatabasePath, RandomBytes(4096, seed: 2));
        using (folder.Open(Time))
        {
        }

        Assert.Equal(RandomBytes(4096, seed: 1), File.ReadAllBytes(Aside));
        Assert.Equal(RandomBytes(4096, seed: 2), File.ReadAllBytes(Aside + "-2"));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_at_all_still_lets_play_start_and_is_left_alone()
    {
        // Opens and closes a normal save first, so that there is a database file for the directory
        // to replace.
        using (folder.Open(Time))
        {
        }
        // A folder where the file should be: SQLite cannot open it, but nothing about it is damaged data.
        File.Delete(folder.DatabasePath);
        Directory.CreateDirectory(folder.DatabasePath);
        folder.Log.Clear();

        using (var save = folder.Open(Time))
        {
            Assert.False(save.IsPersistent);
            Assert.Equal(SaveTrouble.SaveUnavailable, Assert.Single(save.Notices.All).Trouble);
            save.Plain.SetInt("level", 3);
            // Settings still work within the session although IsPersistent is false.
            Assert.Equal(3, save.Plain.GetInt("level"));
        }

        Assert.True(Directory.Exists(folder.DatabasePath));
        Assert.False(Directory.Exists(Aside));
        Assert.Contains("will not be saved", Assert.Single(folder.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns what is on disk after the damage, for comparison with the file moved aside. Two of
    /// the cases begin with a healthy save and spoil it.
    /// </summary>
    private byte[] Damage(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(folder.DatabasePath, RandomBytes(8192, seed: 7));
                break;
            case "garbage after a SQLite header":
            {
                byte[] bytes = HealthySave();
                // A SQLite header takes up the first 100 bytes. Those stay intact and the
                // remainder is filled exactly to the end, so the file looks genuine until its
                // pages are read.
                RandomBytes(bytes.Length - 100, seed: 8).CopyTo(bytes, 100);
                File.WriteAllBytes(folder.DatabasePath, bytes);
                break;
            }
            case "cut in half":
            {
                byte[] bytes = HealthySave();
                // Keeps a valid header but loses pages that the database still refers to.
                File.WriteAllBytes(folder.DatabasePath, bytes[..(bytes.Length / 2)]);
                break;
            }
            case "someone else's settings table":
                // This is a well-formed SQLite database whose settings table has foreign columns,
                // so it is the schema and not the bytes that makes it unusable.
                folder.Raw("CREATE TABLE settings (name TEXT, data BLOB)");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
        return File.ReadAllBytes(folder.DatabasePath);
    }

    // A real save big enough to span many pages, so damage lands in the data as well as the header.
    private byte[] HealthySave()
    {
        // The block closes the save before the file is read, so the entries are in the main
        // database file and not waiting in its journal.
        using (var save = folder.Open(Time))
        {
            for (int i = 0; i < 500; i++)
                save.Plain.SetString($"entry{i}", new string('v', 40));
        }
        return File.ReadAllBytes(folder.DatabasePath);
    }

    /// <summary>
    /// The same seed gives the same bytes, so a test can generate its expected content again
    /// instead of keeping the array.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public void Dispose() => folder.Dispose();
}

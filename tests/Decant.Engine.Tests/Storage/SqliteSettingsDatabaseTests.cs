/*
 * Covers what the two stores in one SqliteSettingsDatabase share and what they keep apart. Tests
 * write through Plain and Protected in one session, then reopen the save or list its folder after
 * disposal.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class SqliteSettingsDatabaseTests : IDisposable
{
    private readonly SaveFolder folder = new();

    [Fact]
    public void Plain_and_protected_keep_separate_values_under_the_same_key()
    {
        using (var save = folder.Open())
        {
            save.Plain.SetInt("coins", 10);
            save.Protected.SetInt("coins", 20);
            save.Protected.SetString("only-protected", "x");
            save.Plain.SetString("level", "7");
            // Deletes from the protected store a key that exists only in the plain one; level must
            // still read "7" after reopening.
            save.Protected.DeleteKey("level");
        }

        using var reopened = folder.Open();
        Assert.Equal(10, reopened.Plain.GetInt("coins"));
        Assert.Equal(20, reopened.Protected.GetInt("coins"));
        Assert.False(reopened.Plain.HasKey("only-protected"));
        Assert.Equal("7", reopened.Plain.GetString("level"));
    }

    [Fact]
    public void Both_stores_share_one_file_and_one_key_file()
    {
        using (var save = folder.Open())
        {
            save.Plain.SetInt("a", 1);
            save.Protected.SetInt("b", 2);
            Assert.True(save.IsPersistent);
        }

        // Listed after the save is disposed, so SQLite's side files must be gone too. Names are
        // sorted because directory order is not guaranteed, and the expected pair follows that
        // order.
        string[] files = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order().ToArray()!;
        Assert.Equal([SqliteSettingsDatabase.DatabaseFileName, SqliteSettingsDatabase.KeyFileName], files);
    }

    [Fact]
    public void A_second_session_with_nothing_wrong_logs_nothing()
    {
        using (var save = folder.Open())
            save.Protected.SetInt("coins", 5);
        // Drops the first session's lines so that the final check covers the second alone.
        folder.Log.Clear();

        using var reopened = folder.Open();
        Assert.Equal(5, reopened.Protected.GetInt("coins"));
        Assert.Empty(folder.Log);
    }

    public void Dispose() => folder.Dispose();
}

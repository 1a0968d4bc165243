/*
 * Checks that troubles noted in a SaveNotices list reach the player through the home scene's
 * popup. One test lets a real SqliteSettingsDatabase note a damaged file, the other adds a notice
 * by hand; both pass the list to a HomeFixture, which installs it as a service. xUnit makes a new
 * instance for each test, so each has its own temporary folder, deleted in Dispose.
 */
using Decant.Engine.UI;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Shell;

/// <summary>Save troubles are told once each, on the home screen, in the kit's popup, with where the old file is kept.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private const string Popup = "Notice Canvas/Save Notice";
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_damaged_save_is_told_once_with_where_the_old_file_is_kept_and_a_later_failed_write_at_the_next_visit_home()
    {
        // The bytes run 0, 31, 62 and so on, wrapping at 256 (i = 9 gives 279, stored as 23), so
        // the file lacks the header of an SQLite database. It must be in place before the database
        // is opened on the folder.
        File.WriteAllBytes(Path.Combine(_folder, SqliteSettingsDatabase.DatabaseFileName), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);
        // Closed when the method ends, which is before Dispose deletes the folder that holds the
        // file.
        using var save = new SqliteSettingsDatabase(_folder, (_, _) => { });
        string kept = Assert.Single(save.Notices.All).KeptAt!;
        Assert.True(File.Exists(kept));

        var game = new HomeFixture(saveNotices: save.Notices).StartPastSplash();

        Assert.True(game.Find<Menu>(Popup).IsOpen);
        string told = game.Find<Text>(Popup + "/Panel/Message").text;
        Assert.Contains("could not be read, so a fresh one has been started", told);
        Assert.Contains(kept, told);
        game.Tap(Popup + "/Panel/OK");
        game.StepSeconds(0.5f);
        Assert.False(game.Find<Menu>(Popup).IsOpen);

        // Leaves and comes back with the same notice list: the notice already told must not open
        // again.
        game.LoadScene(3);
        game.LoadScene(0);
        game.StepSeconds(0.5f);
        Assert.False(game.Find<Menu>(Popup).IsOpen);

        // Writes fail during a level; the player hears of it back home, once.
        game.LoadScene(3);
        save.Notices.Add(new SaveNotice(SaveTrouble.WriteFailed, save.DatabasePath, Detail: "database or disk is full"));
        save.Notices.Add(new SaveNotice(SaveTrouble.WriteFailed, save.DatabasePath, Detail: "database or disk is full"));
        game.LoadScene(0);
        game.Step();
        Assert.True(game.Find<Menu>(Popup).IsOpen);
        // The expected notice has no Detail while the added ones do, so the texts match only if
        // the message leaves the detail out.
        Assert.Equal(SaveNoticeWords.Of(new SaveNotice(SaveTrouble.WriteFailed, save.DatabasePath)), game.Find<Text>(Popup + "/Panel/Message").text);
    }

    [Fact]
    public void Esc_closes_the_notice_before_the_consent_question_under_it()
    {
        var notices = new SaveNotices();
        notices.Add(new SaveNotice(SaveTrouble.KeyUnreadable, "/data/save.key"));
        var game = new HomeFixture(saveNotices: notices).StartPastSplash();
        Assert.True(game.Consent.IsOpen);

        game.Harness.PressKey(KeyCode.Escape);

        Assert.False(game.Find<Menu>(Popup).IsOpen);
        Assert.True(game.Consent.IsOpen);
    }
}
